/*
 * Builds analytics products by folding rewards, one at a time, into a single mutable product. The
 * outer class sorts mixed rewards by type and hands each to the booster or the coin factory. Those
 * two share a generic base with two paths: Add records whatever it is given, while AddTo may first
 * filter out what should not be reported.
 */
using CodeBase.Valuables;

namespace CodeBase.Analytics;

/// <summary>Turns rewards into the kit's records. A product holds boosters and coins; lives and no-ads are left out.</summary>
public sealed class TekoAnalyticsProductFactory(Log log)
{
    private readonly BoosterFactory _boosterFactory = new(log);
    private readonly CoinsFactory _coinsFactory = new(log);

    /// <summary>Makes the records of one kind of reward.</summary>
    public interface IFactory<T>
        where T : IReward
    {
        AnalyticsReward Create(T reward);

        AnalyticsReward? Create(IEnumerable<T>? rewards);

        AnalyticsProduct CreateProduct(IEnumerable<T> rewards);

        AnalyticsProduct AddTo(AnalyticsProduct product, T reward);
    }

    /// <summary>
    /// A booster of 3, 100 coins and 1 life give one item of 3 and one currency entry of 100. Two
    /// rewards of the same type stay two entries, as nothing is summed.
    /// </summary>
    public AnalyticsProduct CreateProduct(IEnumerable<IReward>? rewards) =>
        (rewards ?? []).Aggregate(new AnalyticsProduct(), (product, reward) => reward switch
        {
            RewardBooster booster => _boosterFactory.AddTo(product, booster),
            RewardCurrency currency => _coinsFactory.AddTo(product, currency),
            _ => product,
        });

    public AnalyticsReward Create(IEnumerable<IReward>? rewards)
    {
        var product = CreateProduct(rewards);
        log.Info(product.ToString());
        return new(product);
    }

    /// <summary>
    /// Goes through Add, so a Life currency is recorded here although CreateProduct leaves it out.
    /// Other reward types are logged as errors and give null.
    /// </summary>
    public AnalyticsReward? Create(IReward reward)
    {
        switch (reward)
        {
            case RewardBooster booster:
                return _boosterFactory.Create(booster);
            case RewardCurrency currency:
                return _coinsFactory.Create(currency);
            default:
                log.Error("Invalid reward type");
                return null;
        }
    }

    /// <summary>A reward record holds every reward that it is given; a product only those that are reported.</summary>
    public abstract class Factory<T>(Log log) : IFactory<T>
        where T : IReward
    {
        public AnalyticsReward Create(T reward) => new(Add(new(), reward));

        public AnalyticsReward? Create(IEnumerable<T>? rewards)
        {
            // Null is an error and has no record; an empty sequence gives a record with an empty
            // product.
            if (rewards is null)
            {
                log.Error("RewardBoosters is null");
                return null;
            }

            return new(rewards.Aggregate(new AnalyticsProduct(), Add));
        }

        public AnalyticsProduct CreateProduct(IEnumerable<T> rewards) => rewards.Aggregate(new AnalyticsProduct(), AddTo);

        /// <summary>
        /// The filtering hook: an override returns the product untouched to leave a reward out, and
        /// must return the same product for the fold to go on.
        /// </summary>
        public virtual AnalyticsProduct AddTo(AnalyticsProduct product, T reward) => Add(product, reward);

        protected abstract AnalyticsProduct Add(AnalyticsProduct product, T reward);
    }

    public sealed class BoosterFactory(Log log) : Factory<RewardBooster>(log)
    {
        protected override AnalyticsProduct Add(AnalyticsProduct product, RewardBooster reward)
        {
            // The type's name is lowercased, with spaces turned into underscores.
            product.Items.Add(new($"{reward.BoosterType}".ToAnalyticsParam(), "power_up", reward.Value));
            return product;
        }
    }

    public sealed class CoinsFactory(Log log) : Factory<RewardCurrency>(log)
    {
        private readonly string _currencyType = "soft";

        /// <summary>
        /// Only lives are stopped here; any other currency type is recorded.
        /// </summary>
        public override AnalyticsProduct AddTo(AnalyticsProduct product, RewardCurrency reward) =>
            reward.CurrencyType == CurrencyType.Life ? product : Add(product, reward);

        protected override AnalyticsProduct Add(AnalyticsProduct product, RewardCurrency reward)
        {
            product.VirtualCurrencies.Add(new($"{reward.CurrencyType}".ToAnalyticsParam(), _currencyType, reward.Value));
            return product;
        }
    }
}
