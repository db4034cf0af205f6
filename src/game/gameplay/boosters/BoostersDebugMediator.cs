using CodeBase.DebugMode;
using DravikUIManagement;
using Message;

namespace CodeBase.GameCore;

/// <summary>In debug mode the keys A, S and D apply the magnet, the undo and the compass.</summary>
public sealed class BoostersDebugMediator : Component, IUpdatable
{
    private IBoostersService _boosters = null!;
    private IWindowsService _windows = null!;
    private bool _isEpisodeRunning;

    public BoosterType BoosterType { get; set; } = BoosterType.Magnet;

    [Inject]
    public void Construct(IBoostersService boosters, IWindowsService windows, IReadOnlyDebugSettings debug, IMessageBrokerService broker)
    {
        (_boosters, _windows, Enabled) = (boosters, windows, debug.IsDebug);
        broker.Receive<EpisodeStartedMessage>().Subscribe(_ => _isEpisodeRunning = true).AddTo(this);
        broker.Receive<EpisodeWinMessage>().Subscribe(_ => _isEpisodeRunning = false).AddTo(this);
        broker.Receive<IEpisodeLeftMessage>().Subscribe(_ => _isEpisodeRunning = false).AddTo(this);
    }

    public void Apply() => _boosters.TryApply(BoosterType);

    public void Update()
    {
        ApplyOn(Key.A, BoosterType.Magnet);
        ApplyOn(Key.S, BoosterType.Undo);
        ApplyOn(Key.D, BoosterType.Compass);
    }

    private void ApplyOn(Key key, BoosterType type)
    {
        // Only where the booster's button could be pressed: an empty stock opens the shop in place of whatever window is there.
        if (Engine.Input.KeyWentDown(key) && _isEpisodeRunning && _windows.AllClosedAndNotOpening)
        {
            _boosters.TryApply(type);
        }
    }
}
