using CodeBase.GameCore;

namespace CodeBase.Valuables;

public sealed class RewardBooster(int value, BoosterType boosterType) : AReward(value)
{
    public BoosterType BoosterType => boosterType;

    public override string ToString() => $"{nameof(RewardBooster)}, {nameof(BoosterType)}: {BoosterType}; Value: {Value}";
}
