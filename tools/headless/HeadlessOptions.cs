using TrinketTrail.Desktop;

namespace TrinketTrail.Tools;

/// <summary>The device that a <see cref="HeadlessHost"/> stands for.</summary>
public sealed record HeadlessOptions
{
    /// <summary>Outlives the host, so that another can start on it. By default a temporary folder that goes with the host.</summary>
    public string? DataFolder { get; init; }

    public string ContentFolder { get; init; } = Launcher.ShippedContent;

    /// <summary>By default those of the content folder.</summary>
    public Settings? Settings { get; init; }

    /// <summary>By default a new one; a restart passes on that of the run before.</summary>
    public ManualClock? Clock { get; init; }

    /// <summary>Wraps or replaces ports, as in <c>ports => ports with { Web = ... }</c>.</summary>
    public Func<EnginePorts, EnginePorts>? Ports { get; init; }

    public Vector2 ScreenSize { get; init; } = new(540, 960);

    public int Seed { get; init; } = 1;

    public bool IsDebug { get; init; }
}
