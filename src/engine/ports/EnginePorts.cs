namespace TrinketTrail.Engine;

/// <summary>Everything through which the engine reaches the outside. A host (the window, a test) supplies them.</summary>
public sealed record EnginePorts
{
    public required IClock Clock { get; init; }

    public required RandomSource Random { get; init; }

    public required ICrashReporter CrashReporter { get; init; }

    public required IMedia Media { get; init; }

    public required IWorkers Workers { get; init; }

    /// <summary>The folder of the art, sounds, sheets and catalogue.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The player's own folder, which exists and can be written.</summary>
    public required string DataFolder { get; init; }

    public required IPreferenceStorage Preferences { get; init; }

    public required IWebTransport Web { get; init; }

    public required IRemoteConfigSource RemoteConfig { get; init; }

    public ServerAddresses Addresses { get; init; } = new();

    /// <summary>Null where there is no sound device.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Null where nothing can buzz.</summary>
    public IHapticDevice? Haptics { get; init; }
}

/// <summary>Receives unhandled errors, and the non-fatal ones that the game reports itself.</summary>
public interface ICrashReporter
{
    void Report(Exception exception);
}
