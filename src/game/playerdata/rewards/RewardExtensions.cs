using CodeBase.GameCore;
using Newtonsoft.Json;

namespace CodeBase.Valuables;

/// <summary>Anything that the player can be given.</summary>
[JsonConverter(typeof(RewardJsonConverter))]
public interface IReward;

/// <summary>A reward with an amount.</summary>
public abstract class AReward(int value) : IReward
{
    public int Value => value;
}

public sealed class RewardBooster(int value, BoosterType boosterType) : AReward(value)
{
    public BoosterType BoosterType => boosterType;

    public override string ToString() => $"{nameof(RewardBooster)}, {nameof(BoosterType)}: {BoosterType}; Value: {Value}";
}

/// <summary>An amount of a currency, given or asked as a price.</summary>
public sealed class RewardCurrency(CurrencyType currencyType, int value) : AReward(value)
{
    public CurrencyType CurrencyType => currencyType;

    public override string ToString() => $"{nameof(RewardCurrency)}, {nameof(CurrencyType)}: {CurrencyType}; Value: {Value}";
}

[method: JsonConstructor]
public sealed class RewardNoAds(bool isEnable) : IReward
{
    public RewardNoAds(int flag)
        : this(flag == 1)
    {
    }

    [JsonProperty(RewardTypes.NoAds)]
    public bool IsEnable => isEnable;

    public override string ToString() => $"{nameof(RewardNoAds)}, {nameof(IsEnable)}: {IsEnable}";
}

/// <summary>The kind of the no-ads reward.</summary>
public enum AdsRewardType
{
    NoAdsBase,
}

/// <summary>An amount that is not a reward.</summary>
public abstract class AValuableAmount(int value)
{
    public int Value => value;
}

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
