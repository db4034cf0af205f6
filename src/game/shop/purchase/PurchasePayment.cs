/*
 * Describes an offer's price as one of three kinds, fixed at construction. Each constructor sets
 * the kind together with the fields that belong to it, and the static Create methods forward to
 * them. PurchaseStrategy switches on the kind to take the payment, while PurchaseViewModel picks
 * the icon and text from it. The properties have no setters, so a price changes by putting a new
 * instance into PurchaseModel.Payment.
 */
using CodeBase.Ads.Rewarded;
using CodeBase.Valuables;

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
        /// <summary>
        /// The zero value; no constructor here sets it, and PurchaseStrategy.PurchaseRequest throws
        /// on it.
        /// </summary>
        None,
        Free,
        Ad,
        Currency,
    }

    public Type TypeOfPayment { get; }

    /// <summary>
    /// Null unless the kind is Currency; the icon lookup relies on that.
    /// </summary>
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
