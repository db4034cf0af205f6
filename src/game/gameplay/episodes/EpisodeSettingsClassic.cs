using CodeBase.Seasons;

namespace CodeBase.GameCore;

/// <summary>Names the episode that is played.</summary>
public interface IEpisodeSettings
{
    SeasonEpisode SeasonEpisode { get; }

    /// <summary>The number of the episode whose items, environment and time limit are used.</summary>
    int ReadyContentEpisode();
}

/// <summary>Past a season's last episode the content loops over its later ones.</summary>
public sealed class EpisodeSettingsClassic(string season, int episode, ISeasonConfigsProvider seasons) : IEpisodeSettings
{
    public SeasonEpisode SeasonEpisode { get; } = new(season, episode);

    public int ReadyContentEpisode()
    {
        var config = seasons.GetSeasonConfig(SeasonEpisode.Season);
        var pastTheEnd = SeasonEpisode.Episode - config.EpisodesCount;
        var loopLength = config.EpisodesCount - config.SkipEpisodesOnLoop;
        if (SeasonEpisode.Episode <= config.EpisodesCount || loopLength == 0)
        {
            return SeasonEpisode.Episode;
        }

        var placeInLoop = pastTheEnd % loopLength;
        return config.SkipEpisodesOnLoop + (placeInLoop == 0 ? loopLength : placeInLoop);
    }
}
