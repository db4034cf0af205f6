using CodeBase.DebugMode;
using CodeBase.UserData;

namespace CodeBase.Seasons;

/// <summary>Gives a season its progress entry once the season before it has been played far enough.</summary>
public interface ISeasonsUnlocker
{
    /// <summary>The pass at every start: it unlocks at most one season after each that was unlocked.</summary>
    void TryUnlockSeasons();

    /// <summary>Whether this call unlocked it. The next season's ID is given whenever there is one.</summary>
    bool TryUnlockNextSeason(string season, int lastCompletedEpisodeInSeason, out string nextSeasonID);
}

/// <inheritdoc cref="ISeasonsUnlocker"/>
public sealed class SeasonsUnlocker(
    ISeasonConfigsProvider seasons,
    IUserDataProvider<GameProgressFacade> progress,
    ISaveTriggerProvider saveTrigger,
    IReadOnlyDebugSettings debug) : ISeasonsUnlocker
{
    public void TryUnlockSeasons()
    {
        var all = seasons.ClassicSeasonConfigs.Keys;
        foreach (var id in debug.UnlockAllSeasons ? all : [all.First()])
        {
            TryUnlock(id);
        }

        foreach (var (id, entry) in progress.Data.EpisodesProgressClassicDictionary.ToList())
        {
            TryUnlockNextSeason(id, entry.CurrentEpisode - 1, out _);
        }
    }

    public bool TryUnlockNextSeason(string season, int lastCompletedEpisodeInSeason, out string nextSeasonID) =>
        seasons.TryGetNextSeasonID(season, out nextSeasonID)
        && lastCompletedEpisodeInSeason >= seasons.ClassicSeasonConfigs[nextSeasonID].CompleteEpisodeToUnlock
        && TryUnlock(nextSeasonID);

    private bool TryUnlock(string id)
    {
        if (progress.Data.HasProgressForSeason(id))
        {
            return false;
        }

        UnlockSeason(id);
        return true;
    }

    /// <summary>Gives the season its entry at episode 1.</summary>
    private void UnlockSeason(string id)
    {
        progress.Data.AddSeason(id);
        saveTrigger.RequestSave();
    }
}

public sealed class SeasonsInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfaces<SeasonConfigsProvider>();
        binder.ByInterfaces<SeasonsUnlocker>();
    }
}
