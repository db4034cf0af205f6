namespace CodeBase.Valuables;

public static class RewardExtensions
{
    /// <summary>The reward's kind. Compare kinds with <c>Equals</c>: it tells the enumerations apart as well as their values.</summary>
    public static Enum GetRewardEnumType(this IReward reward) => reward switch
    {
        RewardBooster booster => booster.BoosterType,
        RewardCurrency currency => currency.CurrencyType,
        RewardNoAds => AdsRewardType.NoAdsBase,
        _ => throw new NotImplementedException(),
    };

    /// <inheritdoc cref="GetRewardEnumType(IReward)"/>
    public static Enum GetRewardEnumType(this AReward reward) => reward switch
    {
        RewardBooster booster => booster.BoosterType,
        RewardCurrency currency => currency.CurrencyType,
        _ => throw new NotImplementedException(),
    };

    /// <summary>A larger reward of the same kind, or the same object when there is nothing to add.</summary>
    public static AReward CreateRewardWithAddingValue(this AReward reward, int valueToAdd) => reward switch
    {
        _ when valueToAdd <= 0 => reward,
        RewardBooster booster => new RewardBooster(booster.Value + valueToAdd, booster.BoosterType),
        RewardCurrency currency => new RewardCurrency(currency.CurrencyType, currency.Value + valueToAdd),
        _ => throw new ArgumentOutOfRangeException(nameof(reward)),
    };
}
