/*
 * Gathers the mission, product and store-product factories behind one interface. The container
 * instantiates each factory once, when the proxy is built, so their dependencies are injected. The
 * product and reward methods delegate to those factories, and the TryCreateReward pair also
 * decides whether there is a reward to report at all.
 */
using System.Diagnostics.CodeAnalysis;
using CodeBase.Ads.Rewarded;
using CodeBase.Valuables;

namespace CodeBase.Analytics;

/// <summary>The tracker's one way to all the record factories.</summary>
public interface ITekoAnalyticsFactoryProxy
{
    TekoAnalyticsMissionFactory MissionFactory { get; }

    TekoAnalyticsProductFactory ProductFactory { get; }

    TekoAnalyticsIAPFactory IAPFactory { get; }

    /// <summary>
    /// Null rewards give an empty product, not null.
    /// </summary>
    AnalyticsProduct CreateProduct(IEnumerable<IReward>? rewards);

    AnalyticsProduct CreateProduct(float price, string currency);

    IEnumerable<IReward> CreateRewards(string productID);

    bool TryCreateReward(IRewardedAdReason context, [NotNullWhen(true)] out AnalyticsReward? reward);

    bool TryCreateReward(IEnumerable<IReward>? rewards, [NotNullWhen(true)] out AnalyticsReward? reward);
}

/// <inheritdoc cref="ITekoAnalyticsFactoryProxy"/>
public sealed class TekoAnalyticsFactoryProxy(Context container) : ITekoAnalyticsFactoryProxy
{
    public TekoAnalyticsMissionFactory MissionFactory { get; } = container.Instantiate<TekoAnalyticsMissionFactory>();

    public TekoAnalyticsProductFactory ProductFactory { get; } = container.Instantiate<TekoAnalyticsProductFactory>();

    public TekoAnalyticsIAPFactory IAPFactory { get; } = container.Instantiate<TekoAnalyticsIAPFactory>();

    public AnalyticsProduct CreateProduct(IEnumerable<IReward>? rewards) => ProductFactory.CreateProduct(rewards);

    /// <summary>
    /// Holds only the price, which makes it the spent side of a store purchase.
    /// </summary>
    public AnalyticsProduct CreateProduct(float price, string currency) => new() { RealCurrency = new(currency, price) };

    public IEnumerable<IReward> CreateRewards(string productID) => IAPFactory.CreateRewards(productID);

    /// <summary>
    /// True means that rewards were given, not that the product has entries: a lone Life reward
    /// passes HasReward, is left out of the product, and still yields true.
    /// </summary>
    public bool TryCreateReward(IRewardedAdReason context, [NotNullWhen(true)] out AnalyticsReward? reward) =>
        (reward = context.HasReward ? ProductFactory.Create(context.Rewards) : null) is not null;

    /// <summary>
    /// A lazy sequence is enumerated here by Any and again by the factory, so it must be
    /// repeatable.
    /// </summary>
    public bool TryCreateReward(IEnumerable<IReward>? rewards, [NotNullWhen(true)] out AnalyticsReward? reward) =>
        (reward = rewards?.Any() == true ? ProductFactory.Create(rewards) : null) is not null;
}
