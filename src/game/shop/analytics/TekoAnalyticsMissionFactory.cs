using CodeBase.GameCore;
using CodeBase.Seasons;
using CodeBase.UserData;

namespace CodeBase.Analytics;

/// <summary>Describes an episode as a mission: its season is the mission's name, and its number the id.</summary>
public sealed class TekoAnalyticsMissionFactory(ISeasonConfigsProvider seasons, IUserDataProvider<GameProgressFacade> progress)
{
    private const string MissionType = "main";

    public AnalyticsMission CreateArgs(IEpisodeSettings settings)
    {
        var (season, episode) = settings.SeasonEpisode;
        var index = seasons.GetSeasonIndex(season);
        return new(
            IsTutor: index == 0 && episode == 1,
            MissionType,
            MissionName: $"{index + 1:00}_{season}",
            MissionID: $"{episode}",
            Attempt: progress.Data.TryGetProgress(season, out var played) ? played.Attempts : null);
    }
}
