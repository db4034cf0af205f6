using CodeBase.GameCore;
using Message;
using R3;

namespace CodeBase.DebugMode;

/// <summary>In a debug run, turns an object into an invisible button that wins the episode.</summary>
public sealed class EpisodeCheatCompleteSetup : IDisposable
{
    private readonly IDisposable? _clicks;

    public EpisodeCheatCompleteSetup(Node gameObjectToClick, IReadOnlyDebugSettings debug, IMessageBrokerService broker)
    {
        if (debug.IsDebug)
        {
            gameObjectToClick.Add(new HitArea());
            _clicks = gameObjectToClick.Add(new Button()).Clicked.Subscribe(_ => broker.Publish(new EpisodeCheatModeCompleteMessage()));
        }
    }

    public void Dispose() => _clicks?.Dispose();
}
