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

/// <summary>Gives each active card below it a presenter.</summary>
public sealed class PurchaseItemsContainer : Component
{
    private Context _context = null!;

    [Inject]
    public void Construct(Context context) => _context = context;

    protected override void Start()
    {
        foreach (var view in Node.AllInChildren<PurchaseItemView>().ToList())
        {
            _context.Instantiate<PurchaseItemPresenter>(view);
        }
    }
}
