using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using CodeBase.Ads;
using CodeBase.Valuables;
using Dravik.Core;
using DravikUIManagement;
using Infrastructure;
using Message;

namespace Services.IAP;

/// <summary>Sells the catalogue's products for money.</summary>
public interface IPurchaseService
{
    event Action? IAPInitialized;

    /// <summary>A purchase was credited.</summary>
    event Action<GameProduct>? ProductBought;

    event Action<(GameProduct Product, string TransactionId)>? ProductBoughtWithTransactionHash;

    event Action? PurchaseInitiated;

    event Action<StoreFailureReason>? PurchaseError;

    /// <summary>Does nothing while the store is not ready.</summary>
    void InitiatePurchase(string productID);

    /// <summary>The store's price, as in "USD 4.99", or "Buy" while it has none.</summary>
    string PriceOf(string id);

    bool TryGetProduct(string id, [NotNullWhen(true)] out StoreProduct? product);

    /// <summary>The price before a discount in per cent, rounded up to end in 99; empty while the store has none.</summary>
    string PriceWithoutDiscount(string id, float discount);

    bool IsInitialized();

    void RestorePurchases();
}

/// <summary>Starts the store, and credits what it reports as bought. The store's word is trusted: receipts are not validated.</summary>
public sealed class PurchaseService(
    IStore store,
    IIAPProductProvider catalogue,
    IRewardReceiver rewardReceiver,
    INoAdsService noAds,
    IOpenSuccessPurchaseWindowCommand successMessage,
    IModalWindowOpener modalWindow,
    IWaitingScreenService waitingScreen,
    IWindowsService windows,
    IDiContainerCurrentSceneProvider currentScene,
    IMessageBrokerService broker,
    Context context,
    Waits wait)
    : MessageReceiver<IStateEnteredMessage>(broker), IPurchaseService, IStoreListener, IInitializable<PreloaderInitializeState>
{
    public const string UnknownPrice = "Buy";

    private const float CloseButtonDelaySeconds = 30;

    private readonly PurchaseLedger _ledger = context.Instantiate<PurchaseLedger>();
    private IStoreController? _controller;
    private WaitingScreenHandle _waitingScreen = WaitingScreenHandle.None;
    private bool _userInitiatedPurchase;
    private bool _firstGameSceneLoaded;

    public event Action? IAPInitialized;

    public event Action<GameProduct>? ProductBought;

    public event Action<(GameProduct Product, string TransactionId)>? ProductBoughtWithTransactionHash;

    public event Action? PurchaseInitiated;

    public event Action<StoreFailureReason>? PurchaseError;

    public void Initialization() =>
        store.Initialize([.. catalogue.AllProductsList.Select(product => new ProductDefinition(product.Id, product.ProductType))], this);

    public bool IsInitialized() => _controller is not null;

    public void InitiatePurchase(string productID)
    {
        if (_controller is null)
        {
            return;
        }

        PurchaseInitiated?.Invoke();
        _userInitiatedPurchase = true;
        var screen = waitingScreen.Open(
            new WaitingScreenConfiguration.Builder().SetWithCloseButton(CloseButtonDelaySeconds).SetAutoCloseTime(float.MaxValue).Build());

        // A refused open leaves the screen that is up to whoever opened it.
        _waitingScreen = screen.IsOpen ? screen : _waitingScreen;
        _controller.InitiatePurchase(productID);
    }

    public bool TryGetProduct(string id, [NotNullWhen(true)] out StoreProduct? product) =>
        (product = _controller?.Products.FirstOrDefault(known => known.Id == id)) is not null;

    public string PriceOf(string id) => TryGetProduct(id, out var product) ? Format(product, product.LocalizedPrice) : UnknownPrice;

    public string PriceWithoutDiscount(string id, float discount) => TryGetProduct(id, out var product)
        ? Format(product, (int)MathF.Ceiling((float)product.LocalizedPrice / ((100 - discount) / 100)) - 0.01m)
        : "";

    public void RestorePurchases() => modalWindow.Open("Nothing to restore");

    /// <summary>Credits again every non-consumable product of which the store holds a receipt.</summary>
    public void RestoreNonConsumables()
    {
        foreach (var product in catalogue.AllProductsList.Where(product => product.ProductType == StoreProductType.NonConsumable))
        {
            if (HasReceipt(product))
            {
                rewardReceiver.Receive(product.Rewards);
                ProductBought?.Invoke(product);
                ShowSuccessWhenFree().Forget();
            }
        }
    }

    void IStoreListener.OnInitialized(IStoreController controller)
    {
        _controller = controller;
        IAPInitialized?.Invoke();
        var ownsNoAds = catalogue.AllProductsList.Any(product => product.Rewards.OfType<RewardNoAds>().Any() && HasReceipt(product));
        if (ownsNoAds && !noAds.IsNoAds.CurrentValue)
        {
            rewardReceiver.Receive(new RewardNoAds(true));
        }
    }

    void IStoreListener.OnInitializeFailed(string message)
    {
        // The game goes on without a store, and doesn't try again in this run.
    }

    PurchaseProcessingResult IStoreListener.ProcessPurchase(StoreProduct product)
    {
        var transactionId = product.TransactionId ?? "";
        if (!_ledger.Contains(transactionId))
        {
            Credit(catalogue.GetProduct(product.Id), transactionId);
        }

        // The store forgets what is complete, so it hears that only of rewards that are on disk.
        return _ledger.TryFlush() ? PurchaseProcessingResult.Complete : PurchaseProcessingResult.Pending;
    }

    void IStoreListener.OnPurchaseFailed(string productId, StoreFailureReason reason)
    {
        _userInitiatedPurchase = false;
        _waitingScreen.Close();
        PurchaseError?.Invoke(reason);
        modalWindow.Open(PurchaseFailureReasonLocalizationKeys.GetLocalization(reason));
    }

    protected override void OnReceive(IStateEnteredMessage msg) => _firstGameSceneLoaded = true;

    // As many decimals as the player's culture gives an amount by default.
    private static string Format(StoreProduct product, decimal price) =>
        $"{product.IsoCurrencyCode} {price.ToString("F", CultureInfo.CurrentCulture)}";

    private bool HasReceipt(GameProduct product) =>
        _controller?.Products.Any(known => known.HasReceipt && known.Id.Contains(product.Id, StringComparison.Ordinal)) == true;

    private void Credit(GameProduct product, string transactionId)
    {
        rewardReceiver.Receive(product.Rewards);
        _ledger.Add(transactionId);
        _waitingScreen.Close();
        ProductBought?.Invoke(product);
        ProductBoughtWithTransactionHash?.Invoke((product, transactionId));

        // A card that started the purchase shows the message itself.
        if (!_userInitiatedPurchase)
        {
            ShowSuccessWhenFree().Forget();
        }

        _userInitiatedPurchase = false;
    }

    private async Task ShowSuccessWhenFree()
    {
        await wait.Until(() => _firstGameSceneLoaded && currentScene.DiContainerForCurrentSceneFound() && windows.AllClosedAndNotOpening);
        successMessage.Execute();
    }
}
