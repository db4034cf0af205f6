using CodeBase.Ads;
using CodeBase.Ads.Rewarded;
using CodeBase.PurchaseViewModelManagement;
using CodeBase.UserData;
using CodeBase.Valuables.DailyRewards;
using DravikUIManagement;
using Network.ServerTime;
using R3;

namespace CodeBase.GameCore;

/// <summary>The offer to clear the panel for a video, which can be taken a few times each server day. It ends with its button.</summary>
public sealed class RVClearPanelButtonController : ITimeLimitedActionIsReadyProvider, ITextButtonViewController
{
    private const int DailyMaxUsages = 3;

    private readonly TextButtonView _button;
    private readonly Node _adIcon;
    private readonly Action _onReward;
    private readonly IUserDataProvider<AdsUserModel> _ads;
    private readonly ISaveTriggerProvider _saveTrigger;
    private readonly IServerTimeProvider _serverTime;
    private DateTime _pressTime;

    public RVClearPanelButtonController(
        TextButtonView button,
        Node adIcon,
        Action onReward,
        PurchaseViewModel viewModel,
        IUserDataProvider<AdsUserModel> ads,
        ISaveTriggerProvider saveTrigger,
        IServerTimeProvider serverTime,
        ITimeLimitedViewControllerFactory controllerFactory)
    {
        (_button, _adIcon, _onReward, _ads, _saveTrigger, _serverTime) = (button, adIcon, onReward, ads, saveTrigger, serverTime);

        // A use counts for the day of the press, even when its video ends after midnight.
        button.OnClickExecute.Subscribe(_ => _pressTime = serverTime.ServerTime).AddTo(Disposable);
        new PurchaseModel(PurchasePayment.CreateForAd(RewardedAdContext.retry), PurchaseReward.Create(Clear))
            .BindAll(viewModel.AddTo(Disposable), button);
        controllerFactory.Create(this, this);
    }

    public CompositeDisposable Disposable => _button.Disposable;

    private DailyRVRewardDataAmount Uses => _ads.Data.ClearStashRVData;

    /// <summary>The first call of a new server day starts that day's count.</summary>
    public bool IsReady()
    {
        if (!_serverTime.IsSynced.CurrentValue)
        {
            return false;
        }

        if (_serverTime.IsNewDaySince(Uses.LastUpdateTime))
        {
            SaveUses(_serverTime.ServerTime, 0);
        }

        return Uses.CollectedTimes < DailyMaxUsages;
    }

    // The text is made only now, after the day check, so that it never shows yesterday's count.
    public void SetInteractable(bool isInteractable)
    {
        _button.SetInteractable(isInteractable);
        _adIcon.Active = isInteractable;
        if (isInteractable)
        {
            SetText(Text());
        }
    }

    public void SetText(string text) => _button.SetText(text);

    private string Text() => $"Clear\n{DailyMaxUsages - Uses.CollectedTimes}/{DailyMaxUsages}";

    private void Clear()
    {
        SaveUses(_pressTime, Uses.CollectedTimes + 1);
        _onReward();
    }

    private void SaveUses(DateTime time, int count)
    {
        (Uses.LastUpdateTime, Uses.CollectedTimes) = (time, count);
        _saveTrigger.RequestSave();
    }
}
