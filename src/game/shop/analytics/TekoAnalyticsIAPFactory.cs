using CodeBase.Valuables;
using Services.IAP;

namespace CodeBase.Analytics;

/// <summary>Knows what a store product gives.</summary>
public sealed class TekoAnalyticsIAPFactory(PurchaseConfigs purchaseConfigs)
{
    public IEnumerable<IReward> CreateRewards(string productID) => purchaseConfigs.GetProduct(productID).Rewards;
}
