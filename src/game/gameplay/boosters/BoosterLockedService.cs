using CodeBase.DebugMode;
using CodeBase.Tutorial;
using CodeBase.UserData;

namespace CodeBase.GameCore;

/// <summary>A booster is locked until the player has completed its tutorial or left that episode behind.</summary>
public interface IBoosterLockedService
{
    /// <summary>Names the booster's tutorial, if it has one, whatever the answer.</summary>
    bool IsLocked(BoosterType boosterType, out string? tutorialIDToUnlock);
}

/// <inheritdoc cref="IBoosterLockedService"/>
public sealed class BoosterLockedService(
    ITutorialProvider tutorialProvider,
    IUserDataProvider<GameProgressFacade> progress,
    IUserDataProvider<TutorialsUserModel> tutorials,
    IReadOnlyDebugSettings debug) : IBoosterLockedService
{
    public bool IsLocked(BoosterType boosterType, out string? tutorialIDToUnlock)
    {
        var hasTutorial = tutorialProvider.TryGetBoosterTutorialEpisode(boosterType, out var tutorial, out var episode);
        tutorialIDToUnlock = tutorial?.ID;
        return hasTutorial && !IsPassed(episode) && !tutorials.Data.CompletedTutorials.Contains(tutorial!.ID);
    }

    /// <summary>
    /// Debug mode lets a tester jump to a later season without playing the earlier ones: there, only the season reached last can
    /// hold a booster back.
    /// </summary>
    public bool DevModeAdditionalUnlockCondition(string season) =>
        !debug.IsDebug || progress.Data.EpisodesProgressClassicDictionary.Keys.LastOrDefault() == season;

    private bool IsPassed(SeasonEpisode episode) =>
        !DevModeAdditionalUnlockCondition(episode.Season)
        || !progress.Data.TryGetProgress(episode.Season, out var season)
        || season.CurrentEpisode > episode.Episode;
}
