/*
 * Pairs a booster's kind with an amount; RewardReceiver credits both, and RewardExtensions reads
 * the kind to match views.
 */
using System.Globalization;
using CodeBase.GameCore;

namespace CodeBase.Valuables;

public sealed class RewardBooster(int value, BoosterType boosterType) : AReward(value)
{
    public BoosterType BoosterType => boosterType;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}, {1}: {2}; Value: {3}", nameof(RewardBooster), nameof(BoosterType), BoosterType, Value);
}
