/*
 * Ties a reward card to a video payment and to the saved time of the last claim. A press notes the
 * server time; when the reward is received, OnReceiveReward stores that time, requests a save, has
 * the button's state checked again and plays the effect. The timed controller works through this
 * object, which is both its readiness test and the button it drives.
 */
using CodeBase.Ads;
using CodeBase.Ads.Rewarded;
using CodeBase.PurchaseViewModelManagement;
using CodeBase.UserData;
using DataSheets;
using EffectsRewards;
using Network.ServerTime;
using R3;

namespace CodeBase.Valuables.DailyRewards;

/// <summary>Drives the card of one daily reward, which a video earns once per server day.</summary>
public sealed class DailyRewardPresenter : ITimeLimitedActionIsReadyProvider, ITextButtonViewController
{
    private readonly IClaimableRewardView _card;
    private readonly string _rewardID;
    private readonly IServerTimeProvider _serverTime;
    private readonly IUserDataProvider<AdsUserModel> _ads;
    private readonly ISaveTriggerProvider _saveTrigger;
    private readonly IEffectsRewardsService _effects;
    private readonly IReward[] _rewards;
    private readonly ITimeLimitedViewController _controller;
    private DateTime _pressTime;

    public DailyRewardPresenter(
        IClaimableRewardView card,
        string rewardID,
        ISheetDataProvider<DailyRVRewardSheetData> sheet,
        PurchaseViewModel viewModel,
        IServerTimeProvider serverTime,
        IUserDataProvider<AdsUserModel> ads,
        ITimeLimitedViewControllerFactory controllerFactory,
        ISaveTriggerProvider saveTrigger,
        IEffectsRewardsService effects)
    {
        (_card, _rewardID, _serverTime, _ads, _saveTrigger, _effects) = (card, rewardID, serverTime, ads, saveTrigger, effects);
        _rewards = [.. sheet.GetValue(rewardID).Rewards];

        // A claim counts for the day of the press, even when its video ends after midnight.
        card.Disposable.Add(card.ClaimButton.OnClickExecute.Subscribe(_ => _pressTime = serverTime.ServerTime));

        // With no callback for an unwatched video, nothing is stored in that case and the day's
        // claim stays open.
        var payment = PurchasePayment.CreateForAd(RewardedAdContext.daily_reward, onNotWatched: null, "{0} Claim");
        new PurchaseModel(payment, PurchaseReward.Create(OnReceiveReward, _rewards)).BindAll(viewModel, card.ClaimButton);
        card.Disposable.Add(viewModel);
        // Hands out this object before the constructor ends, so the fields that IsReady and the
        // button methods read must be set by now.
        _controller = controllerFactory.Create(this, this);
        card.RewardsView.Setup(_rewards, "x");
    }

    public CompositeDisposable Disposable => _card.ClaimButton.Disposable;

    /// <summary>
    /// A reward never claimed is compared with the default date in year 1. The lookup also adds its
    /// missing record to the saved data.
    /// </summary>
    public bool IsReady() => _serverTime.IsNewDaySince(_ads.Data.DailyRVRewards.GetOrCreateRewardData(_rewardID).LastCollectedTime);

    public void SetInteractable(bool isInteractable) => _card.ClaimButton.SetInteractable(isInteractable);

    public void SetText(string text) => _card.ClaimButton.SetText(text);

    private void OnReceiveReward()
    {
        // Pressed at 23:59 and finished at 00:01, the claim is stored for the old day, so the new
        // day's is still free. Storing comes first, so that the save and the state check after it
        // see the new time.
        _ads.Data.DailyRVRewards.Collect(_rewardID, _pressTime);
        _saveTrigger.RequestSave();
        _controller.TryChangeState();
        _effects.PlayReceive(_rewards).Forget();
    }
}
