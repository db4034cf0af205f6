namespace CodeBase.GameCore;

public interface IEpisodeLoseHandler
{
    /// <summary>Needs the episode's panel to be bound.</summary>
    void InitializeOnEpisodeStart(IEpisodeSettings episodeSettings);
}
