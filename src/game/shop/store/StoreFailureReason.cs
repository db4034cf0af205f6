/*
 * Names the reasons for which a purchase can fail and maps them to English sentences, which
 * PurchaseService passes straight to a modal window.
 */
namespace Services.IAP;

public enum StoreFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}

/// <summary>What the player is told when a purchase fails.</summary>
public static class PurchaseFailureReasonLocalizationKeys
{
    /// <summary>
    /// A number outside 0 to 7, such as 8 cast to the enum, reaches the last arm and throws. A new
    /// member therefore needs its own arm; without one, PurchaseService.OnPurchaseFailed would
    /// throw after closing the waiting screen and raising PurchaseError, and its window would not
    /// open.
    /// </summary>
    public static string GetLocalization(StoreFailureReason reason) => reason switch
    {
        StoreFailureReason.PurchasingUnavailable => "Purchasing may be disabled in security settings. Please, try again later.",
        StoreFailureReason.ExistingPurchasePending => "Another purchase is already in progress. Please, wait until its completed.",
        StoreFailureReason.ProductUnavailable => "This item is currently unavailable. Please, try again later.",
        StoreFailureReason.SignatureInvalid => "The purchase validation is failed. Please, try again later.",
        StoreFailureReason.UserCancelled => "The purchase was canceled by the user.",
        StoreFailureReason.PaymentDeclined => "The payment was declined. Please, try again later.",
        StoreFailureReason.DuplicateTransaction =>
            "This transaction was probably completed. Please log in to the store account to validate this payment.",
        StoreFailureReason.Unknown => "There is an unknown error with your payment. Please, try again later.",
        _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
    };
}
