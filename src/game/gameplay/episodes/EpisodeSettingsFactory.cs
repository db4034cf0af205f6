/*
 * Creates episode settings through the context and turns them into environment addresses. The
 * caller picks the implementation by type argument, and the season and episode are passed on as
 * explicit constructor arguments.
 */
namespace CodeBase.GameCore;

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

    /// <summary>
    /// Season "s1" with episode 3 gives "s1_environment_3"; the caller decides whether the number
    /// has been looped.
    /// </summary>
    private static string Key(IEpisodeSettings settings, int episode) => $"{settings.SeasonEpisode.Season}_environment_{episode}";
}
