namespace TrinketTrail.Engine;

/// <summary>Where the remote parameters come from.</summary>
public interface IRemoteConfigSource
{
    /// <summary>Every parameter's text by its name. It is called on a worker thread, and throws when the source can't be read.</summary>
    IReadOnlyDictionary<string, string> Read();
}

/// <summary>The remote-configuration service. What a fetch brings is not seen until it is activated.</summary>
public sealed class RemoteConfig(IRemoteConfigSource source, IWorkers workers, FrameLoop loop, Waits waits)
{
    private const double FetchTimeoutSeconds = 5;

    private IReadOnlyDictionary<string, string>? _fetched;
    private IReadOnlyDictionary<string, string>? _active;

    /// <summary>Always asks the source anew. It ends in a later frame, with an error if the source fails or is too slow.</summary>
    public async Task FetchAsync()
    {
        var deadline = loop.UnscaledTime + FetchTimeoutSeconds;
        var reading = workers.Run(source.Read);
        await waits.Until(() => reading.IsCompleted || loop.UnscaledTime >= deadline);
        _fetched = reading.IsCompleted ? await reading : throw new TimeoutException("The remote configuration did not answer.");
    }

    public async Task ActivateAsync()
    {
        await waits.NextFrame();
        _active = _fetched;
    }

    /// <summary>The active value, or an empty text when there is none.</summary>
    public string GetString(string parameter) => _active?.GetValueOrDefault(parameter) ?? "";
}
