using DataSheets;

namespace Services.IAP;

/// <summary>The store's kinds of product. Sheets may hold their numbers.</summary>
public enum StoreProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>A product that the shop sells for money.</summary>
[SpreadSheet("ShopProducts", "A1", "Z1000")]
public sealed class ShopProductData : IAPSheetData;
