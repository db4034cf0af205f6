using System.Globalization;

namespace CodeBase.Valuables;

/// <summary>An amount of a currency, given or asked as a price.</summary>
public sealed class RewardCurrency(CurrencyType currencyType, int value) : AReward(value)
{
    public CurrencyType CurrencyType => currencyType;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}, {1}: {2}; Value: {3}", nameof(RewardCurrency), nameof(CurrencyType), CurrencyType, Value);
}
