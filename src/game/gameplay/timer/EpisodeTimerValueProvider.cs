/*
 * Tells whether an episode is played against the clock, and for how many seconds. The debug
 * setting and the first season rule a limit out before the season's config is read. Otherwise the
 * episode's place in the season's Timers decides.
 */
using System.Globalization;
using CodeBase.DebugMode;
using CodeBase.Seasons;

namespace CodeBase.GameCore.EpisodeTimer;

public interface IEpisodeTimerValueProvider
{
    bool IsEpisodeWithTimer(IEpisodeSettings episodeSettings, out float seconds);
}

/// <summary>Reads an episode's time limit from its season. The first season, and the opening episodes of the others, have none.</summary>
public sealed class EpisodeTimerValueProvider(ISeasonConfigsProvider seasons, IReadOnlyDebugSettings debug, Log log)
    : IEpisodeTimerValueProvider
{
    /// <summary>In seconds; also the shortest limit.</summary>
    private const int DefaultTimer = 300;
    private const int MaxTimerSeconds = 900;
    private const string MissingTimerError = "Timer value not setup correctly for season {0} ep. {1}";

    public bool IsEpisodeWithTimer(IEpisodeSettings episodeSettings, out float seconds)
    {
        // Set on each path, even where the answer is false, so callers must go by the returned
        // value and not by the seconds.
        seconds = DefaultTimer;
        var (seasonId, episode) = episodeSettings.SeasonEpisode;
        if (debug.RemoveTimers || seasons.GetSeasonIndex(seasonId) == 0)
        {
            return false;
        }

        var season = seasons.GetSeasonConfig(seasonId);
        // Skipped episodes have no entry in Timers. With 3 skipped, episode 4 gives index 0, the
        // first timer, while episode 3 gives -1 and so no limit.
        var index = episodeSettings.ReadyContentEpisode() - season.SkipEpisodesOnLoop - 1;
        if (index < 0)
        {
            return false;
        }

        // Also false when Timers is null, so a missing array and one that is too short both end in
        // the error branch.
        if (index < season.Timers?.Length)
        {
            // A sheet value of 120 becomes 300, and 1200 becomes 900.
            seconds = Math.Clamp(season.Timers[index], DefaultTimer, MaxTimerSeconds);
        }
        else
        {
            // The exception is handed to the log, not thrown, and the episode is played with the
            // default 300 seconds.
            log.Unhandled(new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, MissingTimerError, seasonId, episode)));
        }

        return true;
    }
}
