using CodeBase.UserData;
using CodeBase.Valuables;
using Message;
using R3;

namespace CodeBase.GameCore;

public interface IBoosterForRVTrigger
{
    /// <summary>The seconds for which the offer still stands.</summary>
    ReadOnlyReactiveProperty<int> LeftVisibilityTime { get; }

    ReadOnlyReactiveProperty<bool> IsShown { get; }

    /// <summary>The offer was taken: it hides and rests.</summary>
    void OnApplied();
}

/// <summary>
/// Decides when a compass is offered for a video: to a player who is stuck with neither compass nor magnet. The offer waits, stands
/// and rests in turn, and only unpaused play counts.
/// </summary>
public sealed class BoosterForRVTrigger(
    IUserDataProvider<ValuableStorage<BoosterType>> stock,
    IMessageBrokerService broker,
    FrameLoop loop,
    Waits wait)
    : MessageReceiver<MessageItemFound, EpisodeWinMessage, EpisodeStartedMessage, PausedStateChangedMessage>(broker), IBoosterForRVTrigger
{
    private const int SecondsToAppearWhileCantFindItem = 10;
    private const int SecondsWhileVisible = 30;
    private const int Cooldown = 20;

    private readonly ReactiveProperty<int> _leftVisibilityTime = new(SecondsWhileVisible);
    private readonly ReactiveProperty<bool> _isShown = new();
    private readonly SerialDisposable _ticker = new();
    private readonly SerialDisposable _appearTimer = new();
    private readonly SerialDisposable _cooldownTimer = new();
    private bool _isOnCooldown;
    private bool _isWon;
    private bool _paused;

    public ReadOnlyReactiveProperty<int> LeftVisibilityTime => _leftVisibilityTime;

    public ReadOnlyReactiveProperty<bool> IsShown => _isShown;

    public void OnApplied() => HideAndStartCooldown();

    public override void Dispose()
    {
        base.Dispose();
        Disposable.Dispose(_ticker, _appearTimer, _cooldownTimer);
    }

    // A rest that began in the previous episode ends with it.
    protected override void OnReceive(EpisodeStartedMessage msg)
    {
        _isWon = false;
        _cooldownTimer.Disposable = null;
        EndCooldown();
    }

    // The last item's find is announced after the win that it brings.
    protected override void OnReceive(MessageItemFound msg)
    {
        if (msg.ItemModel.IsGoal && !_isShown.Value && !_isWon)
        {
            TryStartAppearTimer();
        }
    }

    protected override void OnReceive(EpisodeWinMessage msg) => (_isWon, _appearTimer.Disposable, _ticker.Disposable) = (true, null, null);

    protected override void OnReceive(PausedStateChangedMessage msg) => _paused = msg.IsPaused;

    private void TryStartAppearTimer()
    {
        Hide();
        _appearTimer.Disposable = _isOnCooldown ? null : CreateTimerUnpausedDisposable(SecondsToAppearWhileCantFindItem, TryRaiseAppear);
    }

    private void TryRaiseAppear()
    {
        if (stock.Data.GetAmount(BoosterType.Compass) != 0 || stock.Data.GetAmount(BoosterType.Magnet) != 0)
        {
            TryStartAppearTimer();
            return;
        }

        _isShown.Value = true;
        _leftVisibilityTime.Value = SecondsWhileVisible;
        _ticker.Disposable = wait.Interval(1).Where(_ => !_paused).Subscribe(_ => TickWhileVisible());
    }

    private void TickWhileVisible()
    {
        if (--_leftVisibilityTime.Value <= 0)
        {
            HideAndStartCooldown();
        }
    }

    private void HideAndStartCooldown()
    {
        Hide();
        _isOnCooldown = true;
        _cooldownTimer.Disposable = CreateTimerUnpausedDisposable(Cooldown, EndCooldown);
    }

    private void EndCooldown()
    {
        _isOnCooldown = false;
        TryStartAppearTimer();
    }

    private void Hide() => (_ticker.Disposable, _isShown.Value) = (null, false);

    private IDisposable CreateTimerUnpausedDisposable(int seconds, Action action)
    {
        var passed = 0.0;
        return wait.EveryFrame().Where(_ => !_paused && (passed += loop.UnscaledDeltaTime) >= seconds).Take(1).Subscribe(_ => action());
    }
}
