using CodeBase.Valuables;

namespace CodeBase.Ads.Rewarded;

/// <summary>Why a video is offered. The names are sent to the mediation service and to analytics as they are spelled here.</summary>
public enum RewardedAdContext
{
    level_reward,
    currency_multiplier,
    power_up,
    daily_reward,
    retry,
    revive,
}

/// <summary>What a video is shown for.</summary>
public interface IRewardedAdReason
{
    /// <summary>The placement that the mediation service is told.</summary>
    string Id { get; }

    bool HasReward { get; }

    IReward[]? Rewards { get; }

    RewardedAdContext Context { get; }
}

/// <inheritdoc cref="IRewardedAdReason"/>
public sealed record RewardedAdReason(RewardedAdContext Context, IReward[]? Rewards, string RewardTag) : IRewardedAdReason
{
    public string Id => $"{Context}_{RewardTag}";

    public bool HasReward => Rewards is { Length: > 0 };
}

public static class RewardedAdReasonFactory
{
    public static IRewardedAdReason Create(RewardedAdContext context, IEnumerable<IReward>? rewards) =>
        new RewardedAdReason(context, rewards?.ToArray(), "complex_reward");

    public static IRewardedAdReason Create(RewardedAdContext context, RewardBooster? reward) =>
        reward is null ? Create(context) : new RewardedAdReason(context, [reward], reward.GetRewardEnumType().ToString());

    public static IRewardedAdReason Create(RewardedAdContext context) => new RewardedAdReason(context, null, "");
}
