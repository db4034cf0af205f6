using CodeBase.Valuables;
using R3;

namespace CodeBase.IAP;

/// <summary>The card of a product that is sold for money.</summary>
public sealed class PurchaseItemView(string purchaseID, Button buttonBuy) : Component
{
    public string PurchaseID => purchaseID;

    public Button ButtonBuy => buttonBuy;

    public bool WithAmountableRewards => RewardViews is not null;

    public AmountableRewardsView? RewardViews { get; init; }

    public Text? TextPrice { get; init; }

    /// <summary>Ends with the card.</summary>
    public CompositeDisposable CompositeDisposable { get; } = [];

    protected override void OnDestroy() => CompositeDisposable.Dispose();
}
