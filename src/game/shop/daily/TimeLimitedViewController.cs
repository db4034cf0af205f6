using System.Globalization;
using Network.ServerTime;
using R3;

namespace CodeBase.Valuables.DailyRewards;

/// <summary>The button of an action that is limited per day.</summary>
public interface ITextButtonViewController
{
    /// <summary>Disposing it ends the controller.</summary>
    CompositeDisposable Disposable { get; }

    void SetInteractable(bool isInteractable);

    void SetText(string text);
}

public interface ITimeLimitedActionIsReadyProvider
{
    bool IsReady();
}

public interface ITimeLimitedViewController : ITextButtonViewController
{
    /// <summary>For the owner, after the action was used: a ready button doesn't poll.</summary>
    void TryChangeState();
}

/// <summary>Enables a button while its action is ready; otherwise it counts down to the server's midnight.</summary>
public sealed class TimeLimitedViewController : ITimeLimitedViewController
{
    private readonly ITimeLimitedActionIsReadyProvider _readiness;
    private readonly ITextButtonViewController _button;
    private readonly IServerTimeProvider _serverTime;
    private readonly Context _container;
    private ATimeLimitedState? _state;

    public TimeLimitedViewController(
        ITimeLimitedActionIsReadyProvider readiness, ITextButtonViewController button, IServerTimeProvider serverTime, Context container)
    {
        (_readiness, _button, _serverTime, _container) = (readiness, button, serverTime, container);
        Disposable.Add(serverTime.IsSynced.Subscribe(_ => TryChangeState()));
    }

    public CompositeDisposable Disposable => _button.Disposable;

    public void SetInteractable(bool isInteractable) => _button.SetInteractable(isInteractable);

    public void SetText(string text) => _button.SetText(text);

    public void TryChangeState()
    {
        var target = !_serverTime.IsSynced.CurrentValue ? typeof(NonSynced) : _readiness.IsReady() ? typeof(Ready) : typeof(Ticking);
        if (_state?.GetType() == target || Disposable.IsDisposed)
        {
            return;
        }

        if (_state is { } previous)
        {
            previous.Exit();
            Disposable.Remove(previous);
        }

        // The state is current before it enters, so that a check it makes at once sees it.
        var next = _state = (ATimeLimitedState)_container.Instantiate(target, this);
        next.Enter();
        Disposable.Add(next);
    }

    /// <summary>A look of the button. Disposing it leaves it.</summary>
    public abstract class ATimeLimitedState(TimeLimitedViewController controller) : IDisposable
    {
        protected TimeLimitedViewController Controller => controller;

        public abstract void Enter();

        public virtual void Exit()
        {
        }

        public void Dispose() => Exit();
    }

    /// <summary>Without the server's time nothing can be claimed.</summary>
    public sealed class NonSynced(TimeLimitedViewController controller) : ATimeLimitedState(controller)
    {
        public override void Enter()
        {
            Controller.SetInteractable(false);
            Controller.SetText("Claim");
        }
    }

    public sealed class Ready(TimeLimitedViewController controller) : ATimeLimitedState(controller)
    {
        public override void Enter() => Controller.SetInteractable(true);
    }

    /// <summary>Counts down to the server's next midnight, and looks every second whether the action is ready again.</summary>
    public sealed class Ticking(TimeLimitedViewController controller, IServerTimeProvider serverTime, FrameLoop loop)
        : ATimeLimitedState(controller)
    {
        private const string TimeLeftFormat = "{0:D2}:{1:D2}:{2:D2}";

        private readonly SerialDisposable _timer = new();

        public override void Enter()
        {
            Controller.SetInteractable(false);
            ShowTimeLeft();
            _timer.Disposable = Observable.Timer(TimeSpan.Zero, TimeSpan.FromSeconds(1), loop.UnscaledTimers).Subscribe(_ =>
            {
                ShowTimeLeft();
                Controller.TryChangeState();
            });
        }

        public override void Exit() => _timer.Disposable = null;

        private void ShowTimeLeft()
        {
            var now = serverTime.ServerTime;
            var left = now.Date.AddDays(1) - now;
            Controller.SetText(string.Format(CultureInfo.InvariantCulture, TimeLeftFormat, left.Hours, left.Minutes, left.Seconds));
        }
    }
}
