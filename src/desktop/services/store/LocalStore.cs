/*
 * Runs purchases against a local account file instead of a real shop. Initialize posts Start,
 * which reads the account, reports the store ready and delivers what was left unfinished.
 * InitiatePurchase either refuses or opens a StoreDialog, whose answer goes to Conclude; a
 * confirmed purchase is written as unfinished and then handed to Deliver, which repeats until the
 * listener completes it and TryFinish has saved that. The state is in _account, replaced through
 * TryKeep after the first read, and Initialize must come first because it sets the listener.
 */
using System.Globalization;
using CodeBase.GameCore;
using CodeBase.Valuables;
using Services.IAP;

namespace TrinketTrail.Desktop;

/// <summary>
/// A store that charges nothing and sells at the catalogue's prices, in the currency of the player's region. A purchase is on disk before the game hears of it, and is
/// delivered at every start, and every few seconds, until the game answers that it is complete.
/// </summary>
public sealed class LocalStore(
    IIAPProductProvider priceList, StoreLocale locale, Application application, SceneManager scenes, FrameLoop loop, Waits wait, IClock clock)
    : IStore, IStoreController
{
    private const double RedeliverySeconds = 10;

    private IReadOnlyList<ProductDefinition> _definitions = [];
    private IStoreListener _listener = null!;
    private StoreAccount _account = StoreAccount.Empty;
    /// <summary>
    /// True from the opening of the dialog until Conclude, so one question is open at a time.
    /// </summary>
    private bool _isAsking;

    public PurchasesFile File { get; } = new(application.DataFolder, clock, loop.Log);

    /// <summary>Set before the boot, the store never becomes ready.</summary>
    public bool FailsToStart { get; set; }

    /// <summary>While set, every purchase that the player confirms fails for this reason.</summary>
    public StoreFailureReason? Failure { get; set; }

    /// <summary>
    /// Built anew at each read, so a product carries a transaction id and receipt as soon as its
    /// purchase is held. Empty before Initialize.
    /// </summary>
    public IReadOnlyList<StoreProduct> Products => [.. _definitions.Select(product => Describe(product.Id, HeldPurchaseOf(product.Id)))];

    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        (_definitions, _listener) = (products, listener);
        // Posted, so the listener isn't called back from inside its own Initialize call.
        loop.Post(Start);
    }

    public void InitiatePurchase(string productId) => loop.Post(() =>
    {
        if (Refusal(productId) is { } reason)
        {
            _listener.OnPurchaseFailed(productId, reason);
            return;
        }

        _isAsking = true;
        // Described without a purchase, as Refusal has just ruled out a held one.
        var dialog = StoreDialog.Build(Describe(productId, null), locale, isBought => loop.Post(() => Conclude(productId, isBought)));
        dialog.SetParent(scenes.Persistent);
    });

    private void Start()
    {
        if (FailsToStart || File.TryRead() is not { } account)
        {
            _listener.OnInitializeFailed("The test store is unavailable.");
            return;
        }

        _account = account;
        // The listener gets its controller before any purchase is delivered to it.
        _listener.OnInitialized(this);
        // Walks the list as it was read. A delivery may finish at once, but that puts a new list
        // in _account and leaves this one unchanged.
        foreach (var transaction in account.Unfinished)
        {
            Deliver(transaction).Forget();
        }
    }

    /// <summary>
    /// Null means that the purchase may go ahead. A consumable counts as a duplicate only while
    /// unfinished, so it can be bought again later; other types stay refused for good once bought.
    /// </summary>
    private StoreFailureReason? Refusal(string productId) =>
        _isAsking ? StoreFailureReason.ExistingPurchasePending
        : !_definitions.Any(product => product.Id == productId) ? StoreFailureReason.ProductUnavailable
        : HeldPurchaseOf(productId) is not null ? StoreFailureReason.DuplicateTransaction
        : null;

    private void Conclude(string productId, bool isBought)
    {
        _isAsking = false;
        // Failure matters only for a confirmed purchase; a cancelled one reports UserCancelled
        // whatever it is set to. A null Failure doesn't match the pattern, and the purchase goes
        // on.
        if ((isBought ? Failure : StoreFailureReason.UserCancelled) is { } reason)
        {
            _listener.OnPurchaseFailed(productId, reason);
            return;
        }

        // With the time in it, an id is new also after the file has been deleted.
        var number = _account.PurchaseCount + 1;
        var transaction = new StoreTransaction($"test-{clock.UtcNow:yyyyMMddHHmmssfff}-{number}", productId, clock.UtcNow);
        if (TryKeep(_account with { PurchaseCount = number, Unfinished = [.. _account.Unfinished, transaction] }))
        {
            Deliver(transaction).Forget();
        }
        else
        {
            _listener.OnPurchaseFailed(productId, StoreFailureReason.PurchasingUnavailable);
        }
    }

    private async Task Deliver(StoreTransaction transaction)
    {
        // TryFinish runs only when the listener didn't answer Pending. If its write fails, the
        // same transaction is delivered again after the wait, so the listener can see one id more
        // than once.
        while (_listener.ProcessPurchase(Describe(transaction.ProductId, transaction)) == PurchaseProcessingResult.Pending
            || !TryFinish(transaction))
        {
            await wait.UnscaledSeconds(RedeliverySeconds);
        }
    }

    /// <summary>
    /// Starts from the account as it is now, not as it was when the delivery began, so deliveries
    /// that overlap keep each other's changes. Receipt and removal go into one write; the
    /// transaction is found by value, as records compare.
    /// </summary>
    private bool TryFinish(StoreTransaction transaction) => TryKeep(_account with
    {
        Receipts = IsKeptForGood(transaction.ProductId) ? [.. _account.Receipts, transaction] : _account.Receipts,
        Unfinished = [.. _account.Unfinished.Except([transaction])],
    });

    /// <summary>
    /// Memory follows the disk: when the write fails, the old account stays in force and the caller
    /// decides what to do.
    /// </summary>
    private bool TryKeep(StoreAccount account)
    {
        var isWritten = File.TryWrite(account);
        _account = isWritten ? account : _account;
        return isWritten;
    }

    private bool IsKeptForGood(string productId) =>
        _definitions.Any(product => product.Id == productId && product.Type != StoreProductType.Consumable);

    /// <summary>
    /// Unfinished purchases are searched first, then receipts, but those only for products that are
    /// kept for good.
    /// </summary>
    private StoreTransaction? HeldPurchaseOf(string productId) =>
        _account.Unfinished.Concat(IsKeptForGood(productId) ? _account.Receipts : []).FirstOrDefault(held => held.ProductId == productId);

    private StoreProduct Describe(string productId, StoreTransaction? purchase)
    {
        var product = priceList.GetProduct(productId);
        // The catalogue's number is used without conversion: 3.99 stays 3.99 in whichever currency
        // the locale names.
        return new(productId, TitleOf(product), locale.Currency, (decimal)product.PriceUSD)
        {
            TransactionId = purchase?.Id,
            Receipt = purchase is null ? null : ServiceJson.Indented(purchase),
        };
    }

    /// <summary>The name that the store lists a product by: what it gives, when that is one thing, as in "1,200 Coins".</summary>
    private static string TitleOf(GameProduct product) => product.Rewards.ToList() switch
    {
        [RewardCurrency { CurrencyType: CurrencyType.Coin } coins] => Counted(coins.Value, "Coin", "Coins"),
        [RewardCurrency { CurrencyType: CurrencyType.Life } lives] => Counted(lives.Value, "Life", "Lives"),
        [RewardBooster { BoosterType: var booster } boosters] =>
            Counted(boosters.Value, $"{booster}", booster == BoosterType.Compass ? "Compasses" : $"{booster}s"),
        [RewardNoAds] => "No Ads",
        _ => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(product.Id.Replace('_', ' ')),
    };

    /// <summary>
    /// The invariant culture fixes the comma: 1200 gives "1,200 Coins" and 1 gives "1 Life". Zero
    /// takes the plural.
    /// </summary>
    private static string Counted(int amount, string one, string many) =>
        string.Create(CultureInfo.InvariantCulture, $"{amount:N0} {(amount == 1 ? one : many)}");
}
