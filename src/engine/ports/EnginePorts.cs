namespace TrinketTrail.Engine;

/// <summary>Everything through which the engine reaches the outside. A host (the window, a test) supplies them.</summary>
public sealed record EnginePorts
{
    public required IClock Clock { get; init; }

    public required RandomSource Random { get; init; }

    public required ICrashReporter CrashReporter { get; init; }

    public required IMedia Media { get; init; }
}

/// <summary>Receives unhandled errors, and the non-fatal ones that the game reports itself.</summary>
public interface ICrashReporter
{
    void Report(Exception exception);
}
