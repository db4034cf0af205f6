/*
 * Writes the two texts of the HUD's heading from the episode's settings, at each episode start.
 */
using CodeBase.Seasons;

namespace CodeBase.GameCore;

public interface IEpisodeLabelSetup
{
    void InitializeOnEpisodeStart(IEpisodeSettings settings);
}

/// <summary>Names the season and the episode in the HUD.</summary>
public sealed class EpisodeLabelSetup(EpisodeLabelView view, ISeasonConfigsProvider seasons) : IEpisodeLabelSetup
{
    public void InitializeOnEpisodeStart(IEpisodeSettings settings)
    {
        // This is the season's localization key as the config holds it, while the line below
        // composes finished text: episode 4 gives "Episode 4".
        view.SeasonLabel.Value = seasons.GetSeasonConfig(settings.SeasonEpisode.Season).LocalizationKey;
        view.EpisodeLabel.Value = $"Episode {settings.SeasonEpisode.Episode}";
    }
}
