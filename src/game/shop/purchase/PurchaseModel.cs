using CodeBase.Valuables;
using R3;

namespace CodeBase.PurchaseViewModelManagement;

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
