using CodeBase.AssetManagement;
using CodeBase.GameCore;
using Dravik.Core;
using Infrastructure.Loader;
using Message;

namespace Infrastructure;

public readonly record struct GameScenePayload(IEpisodeSettings EpisodeSettings);

/// <summary>Switches to the game scene, or keeps it, and preloads an episode. The episode's set-up hides the overlay.</summary>
public sealed class GameSceneState(
    ISceneLoader sceneLoader,
    IGameAssetsLoader assetsLoader,
    ILoaderOverlayService overlay,
    IMessageBrokerService broker,
    Waits wait) : IPayloadedGameState<GameScenePayload>
{
    public const string SceneName = "Game";

    private const double SettleSeconds = 0.25;

    public void Enter(GameScenePayload payload) => sceneLoader.LoadScene(SceneName, () => overlay.Watch(OnLoad(payload.EpisodeSettings)));

    public void Exit() => assetsLoader.ReleaseAll();

    private async Task OnLoad(IEpisodeSettings episodeSettings)
    {
        overlay.FixOverlayConflictWithHud();
        await assetsLoader.Preload(episodeSettings);
        await wait.Seconds(SettleSeconds);
        broker.Publish(new GameStateEnteredMessage(episodeSettings));
        await wait.NextFrame();
        assetsLoader.ReleaseUnused();
    }
}
