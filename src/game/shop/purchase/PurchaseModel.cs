using CodeBase.Ads.Rewarded;
using CodeBase.Valuables;
using R3;

namespace CodeBase.PurchaseViewModelManagement;

/// <summary>What an offer costs. Its key is the button's text with "{0}" for the payment's icon; without one the text stays.</summary>
public sealed class PurchasePayment
{
    public PurchasePayment(string? localizationKey) => (TypeOfPayment, LocalizationKey) = (Type.Free, localizationKey);

    public PurchasePayment(RewardCurrency rewardCurrency, string? localizationKey) =>
        (TypeOfPayment, SpendCurrency, LocalizationKey) = (Type.Currency, rewardCurrency, localizationKey);

    public PurchasePayment(RewardedAdContext adContext, Action? onNotWatched, string? localizationKey) =>
        (TypeOfPayment, ADContext, OnNotWatchedAd, LocalizationKey) = (Type.Ad, adContext, onNotWatched, localizationKey);

    public enum Type
    {
        None,
        Free,
        Ad,
        Currency,
    }

    public Type TypeOfPayment { get; }

    public RewardCurrency? SpendCurrency { get; }

    public RewardedAdContext ADContext { get; }

    public Action? OnNotWatchedAd { get; }

    public Action? OnRewardedAdOpened { get; }

    public string? LocalizationKey { get; }

    public static PurchasePayment CreateForFree(string? localizationKey = null) => new(localizationKey);

    public static PurchasePayment CreateForCurrency(RewardCurrency rewardCurrency, string? localizationKey = null) =>
        new(rewardCurrency, localizationKey);

    public static PurchasePayment CreateForAd(RewardedAdContext adContext, Action? onNotWatched = null, string? localizationKey = null) =>
        new(adContext, onNotWatched, localizationKey);
}

/// <summary>What an offer gives. The action runs after the rewards were credited.</summary>
public sealed record PurchaseReward(IReward[]? Rewards, Action? OnSuccessPurchase)
{
    public static PurchaseReward Create(params IReward[]? rewards) => new(rewards, null);

    public static PurchaseReward Create(Action? onSuccessPurchase, params IReward[]? rewards) => new(rewards, onSuccessPurchase);
}

/// <summary>An offer that is free, or paid with a video or a currency. Real money goes through the store instead.</summary>
public sealed class PurchaseModel(
    PurchasePayment payment,
    PurchaseReward reward,
    bool isCheckInternetStatus = false,
    bool isDisableView = false,
    Action<PurchaseViewModel>? disableInitAction = null,
    Action<PurchaseViewModel>? disableOnClickAction = null)
{
    private readonly Subject<Unit> _purchaseRequested = new();

    public ReactiveProperty<PurchasePayment> Payment { get; } = new(payment);

    public ReactiveProperty<PurchaseReward> Reward { get; } = new(reward);

    public IPurchaseInteractionBehavior InteractionBehavior { get; set; } =
        new PurchaseInteractionBehavior(isCheckInternetStatus, isDisableView, disableInitAction, disableOnClickAction);

    public Observable<Unit> PurchaseRequested => _purchaseRequested;

    /// <summary>Presses the offer's button from code.</summary>
    public void PurchaseRequest() => _purchaseRequested.OnNext(Unit.Default);
}
