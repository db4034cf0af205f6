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

public interface ITimeLimitedViewControllerFactory
{
    ITimeLimitedViewController Create(
        ITimeLimitedActionIsReadyProvider timeLimitedActionIsReadyProvider, ITextButtonViewController textButtonViewController);
}

/// <summary>Enables a button while its action is ready; otherwise it counts down to the server's midnight.</summary>
public sealed class TimeLimitedViewController : ITimeLimitedViewController
{
    private readonly ITimeLimitedActionIsReadyProvider _readiness;
    private readonly ITextButtonViewController _button;
    private readonly IServerTimeProvider _serverTime;
    private readonly FrameLoop _loop;
    private readonly SerialDisposable _countdown = new();
    private State? _state;

    public TimeLimitedViewController(
        ITimeLimitedActionIsReadyProvider readiness, ITextButtonViewController button, IServerTimeProvider serverTime, FrameLoop loop)
    {
        (_readiness, _button, _serverTime, _loop) = (readiness, button, serverTime, loop);
        Disposable.Add(_countdown);
        Disposable.Add(serverTime.IsSynced.Subscribe(_ => TryChangeState()));
    }

    private enum State
    {
        NonSynced,
        Ready,
        Ticking,
    }

    public CompositeDisposable Disposable => _button.Disposable;

    public void SetInteractable(bool isInteractable) => _button.SetInteractable(isInteractable);

    public void SetText(string text) => _button.SetText(text);

    public void TryChangeState()
    {
        var target = !_serverTime.IsSynced.CurrentValue ? State.NonSynced : _readiness.IsReady() ? State.Ready : State.Ticking;
        if (target == _state || Disposable.IsDisposed)
        {
            return;
        }

        _state = target;
        _countdown.Disposable = null;
        SetInteractable(target == State.Ready);
        if (target == State.NonSynced)
        {
            SetText("Claim");
        }
        else if (target == State.Ticking)
        {
            ShowTimeLeft();
            _countdown.Disposable = Observable.Interval(TimeSpan.FromSeconds(1), _loop.UnscaledTimers).Subscribe(_ =>
            {
                ShowTimeLeft();
                TryChangeState();
            });
        }
    }

    private void ShowTimeLeft()
    {
        var now = _serverTime.ServerTime;
        var left = now.Date.AddDays(1) - now;
        SetText($"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}");
    }
}

/// <summary>Makes a controller for each limited button.</summary>
public sealed class TimeLimitedViewControllerFactory(IServerTimeProvider serverTime, FrameLoop loop) : ITimeLimitedViewControllerFactory
{
    public ITimeLimitedViewController Create(
        ITimeLimitedActionIsReadyProvider timeLimitedActionIsReadyProvider, ITextButtonViewController textButtonViewController) =>
        new TimeLimitedViewController(timeLimitedActionIsReadyProvider, textButtonViewController, serverTime, loop);
}

/// <summary>Binds what the once-a-day buttons need.</summary>
public sealed class DailyRVRewardsInstaller : IInstaller
{
    public void InstallBindings(Binder binder) => binder.ByInterfacesAndSelf<TimeLimitedViewControllerFactory>();
}
