using CodeBase.GameCore;
using CodeBase.Seasons;

namespace CodeBase.UserData;

/// <summary>Drops a saved pending life charge that names no playable episode, since reporting that loss would stop the boot.</summary>
public sealed class PendingChargeRepair(
    IUserDataProvider<LivesUserModel> lives, IUserDataProvider<GameProgressFacade> progress, Context context, Log log) : IInitializable
{
    public void Initialize()
    {
        if (lives.Data.IsPendingChargeLive && !IsPlayable(progress.Data.EpisodeHistory.LastOpenedSeasonEpisode))
        {
            lives.Data.IsPendingChargeLive = false;
            log.Warning("A pending life charge named no known episode, and was dropped.");
        }
    }

    private bool IsPlayable(SeasonEpisode episode) =>
        episode is { Season: { } season, Episode: >= 1 }
        && progress.Data.HasProgressForSeason(season)
        && context.Resolve<ISeasonConfigsProvider>().ClassicSeasonConfigs.ContainsKey(season);
}
