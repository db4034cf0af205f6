using CodeBase.Valuables;
using DravikUIManagement;
using Message;
using R3;

namespace CodeBase.GameCore.EpisodeTimer;

public interface IEpisodeTimerController
{
    void AddTime(float seconds);
}

/// <summary>
/// Counts an episode's time down while no window is open, and opens the out-of-time window at zero. It stops where it is when the
/// episode is won or left.
/// </summary>
public sealed class EpisodeTimerController(
    EpisodeTimerView view,
    IEpisodeTimerValueProvider limits,
    IWindowsService windows,
    IMessageBrokerService broker,
    Waits wait) : MessageReceiver<EpisodeStartedMessage, EpisodeWinMessage, IEpisodeLeftMessage>(broker), IEpisodeTimerController
{
    private const float TickSeconds = 1;

    private readonly CompositeDisposable _countdown = [];
    private float _timeLeft;
    private bool _paused;

    public void AddTime(float seconds) => SetTimeLeft(_timeLeft + seconds);

    public override void Dispose()
    {
        base.Dispose();
        _countdown.Dispose();
    }

    protected override void OnReceive(EpisodeStartedMessage msg)
    {
        _countdown.Clear();
        _paused = false;
        view.Node.Active = limits.IsEpisodeWithTimer(msg.EpisodeSettings, out var seconds);
        if (!view.Node.Active)
        {
            return;
        }

        SetTimeLeft(seconds);
        wait.Interval(TickSeconds).Subscribe(_ => Tick(msg.EpisodeSettings)).AddTo(_countdown);
        Broker.Receive<WindowBeginOpeningMessage>().Subscribe(_ => _paused = true).AddTo(_countdown);
        Broker.Receive<WindowClosingFinishedMessage>().Subscribe(closed => _paused &= !closed.AllClosedAndNotOpening).AddTo(_countdown);

        // At zero the next tick times out again, since the window that said so has gone with the others.
        Broker.Receive<AllWindowsForceClosedMessage>().Subscribe(_ => _paused = false).AddTo(_countdown);
    }

    protected override void OnReceive(EpisodeWinMessage msg) => _countdown.Clear();

    // Before the windows close on the way out.
    protected override void OnReceive(IEpisodeLeftMessage msg) => _countdown.Clear();

    private void Tick(IEpisodeSettings settings)
    {
        if (_paused)
        {
            return;
        }

        SetTimeLeft(_timeLeft - TickSeconds);
        CheckIfTimeOut(settings);
    }

    private void CheckIfTimeOut(IEpisodeSettings settings)
    {
        if (_timeLeft <= 0)
        {
            _paused = true;
            Broker.Publish(new EpisodeTimeOutMessage(settings));
            windows.OpenInHigherLayer<WindowOutOfTime, WindowOutOfTime.Payload>(new(settings));
        }
    }

    private void SetTimeLeft(float seconds)
    {
        _timeLeft = MathF.Max(seconds, 0);
        view.TimerText.Value = TimeSpan.FromSeconds(_timeLeft).ToMinutesAndSeconds();
    }
}
