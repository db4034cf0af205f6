using Infrastructure;

namespace CodeBase.Hud;

/// <summary>Holds an episode to try out while working on the game scene. It does nothing in the game.</summary>
public sealed class GameMediatorEditor(IEpisodeLauncher episodeLauncher) : Component
{
    public IEpisodeLauncher EpisodeLauncher => episodeLauncher;

    public int Episode { get; set; } = 1;
}
