/*
 * Decides which hidden objects of an episode are not goals. The choice is made once, at the
 * episode's start, and kept until the next start, so GetNonGoalsItems gives the same ids
 * throughout an episode. Initialisation must therefore come before the ids are read.
 */
using CodeBase.DebugMode;

namespace CodeBase.GameCore;

public interface INonGoalsItemsProvider
{
    void InitializeOnEpisodeStart(IEpisodeSettings settings);

    /// <summary>The ids that only take up room in the panel in this episode.</summary>
    IReadOnlyList<string> GetNonGoalsItems();
}

/// <summary>Draws the non-goal ids anew at every start of an episode.</summary>
public sealed class NonGoalsItemsProvider(
    IViewDataProvider viewData,
    IReadOnlyDebugSettings debug,
    RandomSource random,
    Log log,
    ICrashReporter crashes) : INonGoalsItemsProvider
{
    private const int FirstEpisodeWithNonGoals = 4;

    private List<string> _nonGoals = [];

    /// <summary>
    /// With the debug setting on, the list is empty, and so each item counts as a goal.
    /// </summary>
    public void InitializeOnEpisodeStart(IEpisodeSettings settings) => _nonGoals = debug.AllItemsAsGoals ? [] : Choose(settings);

    public IReadOnlyList<string> GetNonGoalsItems() => _nonGoals;

    private List<string> Choose(IEpisodeSettings settings)
    {
        var (season, episode) = settings.SeasonEpisode;
        var ids = viewData.GetItems(ItemCategory.HiddenObject, settings).Select(item => item.Id).Distinct().ToList();
        var count = episode >= FirstEpisodeWithNonGoals ? viewData.GetNonGoalsItemsCount(ItemCategory.HiddenObject, settings) : 0;
        // At least one id has to remain a goal: of 5 distinct ids, 4 may be non-goals, but a count
        // of 5 is reported and the episode gets none.
        if (count >= ids.Count)
        {
            var message = $"Non goals items count is more than all unique IDs items count! {season}_{episode}";
            log.Error(message);
            crashes.Report(new InvalidDataException(message));
            return [];
        }

        // Each id gets one random sort key, so this shuffles the ids and takes the first few
        // without repeats. A count of 0 gives an empty list.
        return [.. ids.OrderBy(_ => random.Value()).Take(count)];
    }
}
