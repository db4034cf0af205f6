/*
 * Describes the no-ads reward, which has no amount and therefore isn't an AReward.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace CodeBase.Valuables;

/// <summary>
/// With two public constructors that take a parameter, Json.NET has to be told which to use.
/// </summary>
[method: JsonConstructor]
public sealed class RewardNoAds(bool isEnable) : IReward
{
    /// <summary>
    /// Only 1 gives true; 0 and 2 both give false.
    /// </summary>
    public RewardNoAds(int flag)
        : this(flag == 1)
    {
    }

    [JsonProperty(RewardTypes.NoAds)]
    public bool IsEnable => isEnable;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}, {1}: {2}", nameof(RewardNoAds), nameof(IsEnable), IsEnable);
}

/// <summary>The kind of the no-ads reward.</summary>
public enum AdsRewardType
{
    NoAdsBase,
}
