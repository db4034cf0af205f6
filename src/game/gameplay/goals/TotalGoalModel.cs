using R3;

namespace CodeBase.GameCore;

/// <summary>All goal items of the episode. Here an item counts once it has matched.</summary>
public sealed class TotalGoalModel(int target)
{
    public int Target => target;

    public ReactiveProperty<int> Progress { get; } = new();
}
