/*
 * On Start, instantiates a PurchaseItemPresenter through the injected context for each
 * PurchaseItemView found below its node.
 */
namespace CodeBase.IAP;

/// <summary>Gives each active card below it a presenter.</summary>
public sealed class PurchaseItemsContainer : Component
{
    private Context _context = null!;

    [Inject]
    public void Construct(Context context) => _context = context;

    protected override void Start()
    {
        // Copied to a list first, because a presenter can deactivate its card during the loop.
        foreach (var view in Node.AllInChildren<PurchaseItemView>().ToList())
        {
            _context.Instantiate<PurchaseItemPresenter>(view);
        }
    }
}
