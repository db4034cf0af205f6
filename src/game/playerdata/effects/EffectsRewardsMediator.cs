/*
 * Plays a fixed set of sample rewards through the reward service, which must be injected before
 * the launch.
 */
using CodeBase.GameCore;
using CodeBase.Valuables;

namespace EffectsRewards;

/// <summary>For developers: plays the reward show without crediting anything. It outlives the scenes.</summary>
public sealed class EffectsRewardsMediator : Component
{
    private IEffectsRewardsService _effects = null!;

    [Inject]
    public void Construct(IEffectsRewardsService effects) => _effects = effects;

    /// <summary>
    /// The show is not awaited, so this returns while it may still be running.
    /// </summary>
    public void LaunchRewardsEffects() => _effects.PlayReceive(
    [
        new RewardBooster(10, BoosterType.Compass),
        new RewardBooster(10, BoosterType.Magnet),
        new RewardCurrency(CurrencyType.Coin, 100),
    ]).Forget();

    protected override void Start() => Node.SetParent(Engine.Scenes.Persistent);
}
