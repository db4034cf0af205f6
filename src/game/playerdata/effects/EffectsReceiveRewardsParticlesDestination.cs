using CodeBase.Valuables;

namespace EffectsRewards;

public interface IEffectsReceiveRewardsParticlesDestination
{
    /// <summary>A position in the canvas's world.</summary>
    Vector2 GetDestination(IReward reward, Canvas rootCanvas);
}

/// <summary>Currencies fly to the top of the screen, where their counters are, and boosters to their buttons at the bottom.</summary>
public sealed class EffectsReceiveRewardsParticlesDestination(Screen screen) : IEffectsReceiveRewardsParticlesDestination
{
    public Vector2 GetDestination(IReward reward, Canvas rootCanvas) =>
        rootCanvas.ScreenToWorld(new((int)screen.Width / 2, reward is RewardCurrency ? screen.Height : 0));
}
