/*
 * Carries out one offer's purchase according to its kind of payment. PurchaseViewModel first asks
 * IsPurchaseAvailable, then calls PurchaseRequest, which grants a free reward at once, hands a
 * currency price to the exchange service, or asks for a rewarded video. In the video case the
 * reward waits for the ad service's callback. Payment and reward are read from the model whenever
 * they are needed, so a change there takes effect without a new strategy.
 */
using CodeBase.Ads.Rewarded;
using CodeBase.Valuables;
using Network.ServerTime;

namespace CodeBase.PurchaseViewModelManagement;

/// <summary>What a press did. <see cref="Ad"/> says only that a video was asked for.</summary>
public enum PurchaseRequestResult
{
    None,
    Free,
    Ad,
    Currency,
    Tickets,
}

/// <summary>Takes an offer's payment and grants its reward.</summary>
public interface IPurchaseStrategy
{
    bool IsPurchaseAvailable(bool handleFail);

    PurchaseRequestResult PurchaseRequest();
}

/// <inheritdoc cref="IPurchaseStrategy"/>
public class PurchaseStrategy(
    PurchaseViewModel viewModel,
    PurchaseModel model,
    ICurrencyExchangeService exchangeService,
    IServerTimeProvider serverTime,
    IRewardReceiver rewardReceiver,
    IRewardedAdService rewardedAds) : IPurchaseStrategy
{
    private PurchasePayment Payment => model.Payment.Value;

    private PurchaseReward Reward => model.Reward.Value;

    public bool IsPurchaseAvailable(bool handleFail)
    {
        // Only a currency price can be unavailable; free and video offers pass without asking the
        // exchange service.
        var isAvailable = Payment.TypeOfPayment != PurchasePayment.Type.Currency || exchangeService.CanExchange(Payment.SpendCurrency);
        if (!isAvailable && handleFail)
        {
            // A hook for subclasses, empty in this class. Passive checks pass handleFail as false,
            // so that merely refreshing a button doesn't trigger it.
            OnPurchaseUnavailableHandle();
        }

        return isAvailable;
    }

    public PurchaseRequestResult PurchaseRequest()
    {
        switch (Payment.TypeOfPayment)
        {
            case PurchasePayment.Type.Free:
                ClaimReward();
                return PurchaseRequestResult.Free;
            case PurchasePayment.Type.Ad:
                ShowRewardedAd();
                return PurchaseRequestResult.Ad;
            case PurchasePayment.Type.Currency:
                CurrencyClaimReward();
                return PurchaseRequestResult.Currency;
            default:
                throw new ArgumentOutOfRangeException(nameof(PurchasePayment.TypeOfPayment));
        }
    }

    public PurchaseRequestResult ShowAd()
    {
        ShowRewardedAd();
        return PurchaseRequestResult.Ad;
    }

    protected virtual void OnPurchaseUnavailableHandle()
    {
    }

    protected virtual void OpenShop(CurrencyType currencyType)
    {
    }

    private void ClaimReward()
    {
        // Rewards may be null for an offer that consists of its action alone; the action still
        // runs.
        if (Reward.Rewards is { } rewards)
        {
            rewardReceiver.Receive(rewards);
        }

        Reward.OnSuccessPurchase?.Invoke();
    }

    private void CurrencyClaimReward()
    {
        if (Payment.SpendCurrency is { } price)
        {
            TryExchangeProductForCurrency(price.CurrencyType, price.Value);
        }
    }

    private void TryExchangeProductForCurrency(CurrencyType currencyType, int amount)
    {
        // Price and rewards go to the exchange in one call, so this path doesn't use the reward
        // receiver. On false the success action is skipped.
        if (exchangeService.TryExchange(new RewardCurrency(currencyType, amount), Reward.Rewards))
        {
            Reward.OnSuccessPurchase?.Invoke();
        }
    }

    // The rewarded-ad service grants the reward only after a complete view.
    private void ShowRewardedAd()
    {
        // A synced clock short-circuits the check, so the behavior, which may open a message, is
        // asked only when the clock isn't synced.
        if (serverTime.IsSynced.CurrentValue || model.InteractionBehavior.NoSyncServerTimeBehavior(viewModel, PurchasePayment.Type.Ad))
        {
            var reason = RewardedAdReasonFactory.Create(Payment.ADContext, Reward.Rewards);
            rewardedAds.Show(ClaimReward, Payment.OnRewardedAdOpened, reason, Payment.OnNotWatchedAd);
        }
    }
}
