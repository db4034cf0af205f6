/*
 * Sorts products into bought, free and watched-for by two reserved ids, with one pair of checks
 * per kind. Which overload runs follows the static type: on IPurchasable the id decides, while on
 * a plain IProduct the object's own property does.
 */
using System.Diagnostics.CodeAnalysis;

namespace UI.Windows.Wardrobe;

/// <summary>The marker ids of products that are never sold through the store.</summary>
public static class ProductTypes
{
    public const string FreeProductId = "zo_product_free";
    public const string RvProductId = "zo_product_rv";

    public static IReadOnlyList<string> NonPurchasableProductIds { get; } = [FreeProductId, RvProductId];
}

public interface IProduct
{
    string? ProductId { get; }
}

public interface IPurchasable : IProduct
{
    bool Purchasable { get; }
}

public interface IFreeProduct : IProduct
{
    bool IsFree { get; }
}

public interface IRewardedVideoProduct : IProduct
{
    bool IsForRewardedVideo { get; }
}

/// <summary>Tells a product's kind: from its id when it is known to have that contract, else by asking the product.</summary>
public static class ProductExtensions
{
    /// <summary>
    /// The text "null" counts as no id, like null and the empty string. "zo_product_free" is
    /// refused through the list, and any other id passes.
    /// </summary>
    public static bool IsPurchasableProduct([NotNullWhen(true)] this string? productId) =>
        productId is not (null or "" or "null") && !ProductTypes.NonPurchasableProductIds.Contains(productId);

    public static bool Purchasable(this IPurchasable product) => product.ProductId.IsPurchasableProduct();

    public static bool IsFree(this IFreeProduct product) => product.ProductId == ProductTypes.FreeProductId;

    public static bool IsForRewardedVideo(this IRewardedVideoProduct product) => product.ProductId == ProductTypes.RvProductId;

    /// <summary>
    /// The pattern reads the interface's property, not the extension above. A null product, or one
    /// without the interface, gives false.
    /// </summary>
    public static bool Purchasable(this IProduct product) => product is IPurchasable { Purchasable: true };

    public static bool IsFree(this IProduct product) => product is IFreeProduct { IsFree: true };

    public static bool IsForRewardedVideo(this IProduct product) => product is IRewardedVideoProduct { IsForRewardedVideo: true };
}
