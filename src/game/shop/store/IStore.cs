namespace Services.IAP;

/// <summary>The port to the device's store. It answers on the main thread, and never inside a call.</summary>
public interface IStore
{
    void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener);
}

/// <summary>The store once it is ready.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    void InitiatePurchase(string productId);
}

public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(string message);

    /// <summary>The product is paid for. The store delivers it again, in later runs too, until the answer is complete.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(string productId, StoreFailureReason reason);
}

public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

public readonly record struct ProductDefinition(string Id, StoreProductType Type);

/// <summary>What the store knows of a product, with the purchase of it that it holds, if any.</summary>
public sealed record StoreProduct(string Id, string LocalizedTitle, string IsoCurrencyCode, decimal LocalizedPrice)
{
    public string? TransactionId { get; init; }

    public string? Receipt { get; init; }

    public bool HasReceipt => Receipt is not null;
}
