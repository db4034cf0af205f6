using R3;

namespace CodeBase.GameCore;

/// <summary>One kind of item that the episode asks for. An item counts from the moment that it is found.</summary>
public sealed class GoalModel(string id, int target)
{
    public string Id => id;

    public int Target => target;

    public ReactiveProperty<int> Progress { get; } = new();

    public bool IsCompleted => Progress.Value >= Target;
}
