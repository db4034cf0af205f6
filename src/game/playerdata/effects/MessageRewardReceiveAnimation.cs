using CodeBase.Valuables;
using Message;

namespace EffectsRewards;

/// <summary>A reward has begun to fly to its counter.</summary>
public readonly record struct MessageRewardReceiveAnimation(IReward Reward) : IMessagePlacement
{
    public string Placement => Placements.Common.RewardEffect;

    public static MessageRewardReceiveAnimation Create(IReward reward) => new(reward);
}
