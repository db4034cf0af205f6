using R3;

namespace CodeBase.GameCore;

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
