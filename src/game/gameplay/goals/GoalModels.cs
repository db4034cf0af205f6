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

/// <summary>All goal items of the episode. Here an item counts once it has matched.</summary>
public sealed class TotalGoalModel(int target)
{
    public int Target => target;

    public ReactiveProperty<int> Progress { get; } = new();
}

public interface IGoalModelsProvider
{
    IEnumerable<GoalModel> CreateGoalsOnLevel(IEpisodeSettings episodeSettings);
}

/// <summary>Every id that isn't a non-goal must be found as often as it occurs. Goals come in the order of the episode's file.</summary>
public sealed class GoalModelsProvider(IViewDataProvider viewData, INonGoalsItemsProvider nonGoals) : IGoalModelsProvider
{
    public IEnumerable<GoalModel> CreateGoalsOnLevel(IEpisodeSettings episodeSettings)
    {
        var nonGoalIds = nonGoals.GetNonGoalsItems();
        return viewData.GetItems(ItemCategory.HiddenObject, episodeSettings)
            .Where(record => !nonGoalIds.Contains(record.Id))
            .GroupBy(record => record.Id)
            .Select(records => new GoalModel(records.Key, records.Count()));
    }
}
