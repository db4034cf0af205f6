using System.Globalization;
using CodeBase.Analytics;
using CodeBase.Valuables;

namespace Services.IAP;

/// <summary>An entry of the product catalogue.</summary>
public sealed class GameProduct(string id, StoreProductType productType, double priceUSD, IEnumerable<IReward>? rewards)
{
    private const double DefaultPriceUSD = 0.88;
    private const double PriceToleranceUSD = 0.001;
    private const string TypeOverriddenFormat = "Product {0} ProductType was overriden to {1}";

    /// <summary>Stands in for an id that the catalogue lacks. It is a new entry every time, and so is nobody's product.</summary>
    public static GameProduct Default => new("", StoreProductType.Consumable, DefaultPriceUSD, rewards: null);

    public string Id => id;

    public IEnumerable<IReward> Rewards { get; private set; } = rewards ?? [];

    public StoreProductType ProductType { get; private set; } = productType;

    /// <summary>The sheet's price. What the player pays is the store's.</summary>
    public double PriceUSD { get; private set; } = priceUSD;

    public void OverrideProductType(StoreProductType type)
    {
        if (type != ProductType)
        {
            ProductType = type;
            Log.Current?.Warning(string.Format(CultureInfo.InvariantCulture, TypeOverriddenFormat, Id, type));
        }
    }

    /// <summary>Takes the other entry's rewards and type, and its price if it has one.</summary>
    public void Override(GameProduct other)
    {
        (Rewards, ProductType) = (other.Rewards, other.ProductType);
        if (Math.Abs(PriceUSD - other.PriceUSD) > PriceToleranceUSD && other.PriceUSD > PriceToleranceUSD)
        {
            PriceUSD = other.PriceUSD;
        }
    }
}

public static class GameProductExtensions
{
    public static IAPGameplayInfo ToIAPGameplayInfo(this GameProduct product, string placement)
    {
        var currencies = product.Rewards.OfType<RewardCurrency>().ToList();
        var coins = currencies.Where(reward => reward.CurrencyType == CurrencyType.Coin);
        return new(
            [.. currencies.Select(reward => new AnalyticsAmount($"{reward.CurrencyType}", Type: null, reward.Value))],
            [.. coins.Select(reward => new AnalyticsAmount($"{reward.CurrencyType}", "normal", reward.Value))],
            placement);
    }
}
