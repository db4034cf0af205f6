/*
 * Binds a rewarded video to the window's add-time button and, when the reward is granted, adds the
 * time and lets play go on. The home button and the charge for a lost life are passed to the base
 * class.
 */
using CodeBase.Ads.Rewarded;
using CodeBase.PurchaseViewModelManagement;
using DravikUIManagement;
using R3;

namespace CodeBase.GameCore.EpisodeTimer;

/// <summary>Sells more time for a video.</summary>
public sealed class WindowOutOfTimePresenter : LossWindowPresenter
{
    private readonly IEpisodeTimerController _timer;

    public WindowOutOfTimePresenter(
        WindowOutOfTime window,
        PurchaseViewModel offer,
        IEpisodeTimerController timer,
        PendingLifeCharge pendingCharge,
        IConfirmLoseCommandFactory commands,
        IWindowsService windows)
        : base(window.HomeButton, pendingCharge, commands, windows)
    {
        _timer = timer;
        // AddExtraTime is passed as the reward, so a tap alone adds no time. The offer is tied to
        // the button's Disposable and goes when that is disposed.
        new PurchaseModel(PurchasePayment.CreateForAd(RewardedAdContext.revive), PurchaseReward.Create(AddExtraTime))
            .BindAll(offer.AddTo(window.AddTimeButtonRV.Disposable), window.AddTimeButtonRV);
    }

    private void AddExtraTime()
    {
        // The clock stopped at 0, so this makes it 60. It comes before PlayOn because a tick that
        // still found 0 would time out again.
        _timer.AddTime(WindowOutOfTime.ExtraSeconds);
        PlayOn();
    }
}
