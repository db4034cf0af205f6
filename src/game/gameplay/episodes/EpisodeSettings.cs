using CodeBase.Seasons;

namespace CodeBase.GameCore;

/// <summary>A season's ID and an episode's number in it, from 1. The default value has no season.</summary>
public readonly record struct SeasonEpisode(string Season, int Episode);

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

public interface IEpisodeSettingsFactory
{
    IEpisodeSettings Create<T>(string season, int episode)
        where T : IEpisodeSettings;
}

public sealed class EpisodeSettingsFactory(Context context) : IEpisodeSettingsFactory
{
    public IEpisodeSettings Create<T>(string season, int episode)
        where T : IEpisodeSettings => context.Instantiate<T>(season, episode);
}

public static class EpisodeSettingsExtensions
{
    /// <summary>The address of the episode's environment template.</summary>
    public static string EnvironmentKey(this IEpisodeSettings settings) => Key(settings, settings.ReadyContentEpisode());

    /// <summary>The same without looping: past the season's end it names nothing.</summary>
    public static string EnvironmentKeyUnsafe(this IEpisodeSettings settings) => Key(settings, settings.SeasonEpisode.Episode);

    private static string Key(IEpisodeSettings settings, int episode) => $"{settings.SeasonEpisode.Season}_environment_{episode}";
}
