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

    // An entry that is still waiting works on the episode of the latest enter: the exit before that has let go of its own.
    private GameScenePayload _payload;

    public void Enter(GameScenePayload payload)
    {
        _payload = payload;
        sceneLoader.LoadScene(SceneName, () => overlay.Watch(OnLoad()));
    }

    public void Exit() => assetsLoader.ReleaseAll();

    private async Task OnLoad()
    {
        overlay.FixOverlayConflictWithHud();
        await assetsLoader.Preload(_payload.EpisodeSettings);
        await wait.Seconds(SettleSeconds);
        broker.Publish(new GameStateEnteredMessage(_payload.EpisodeSettings));
        await wait.NextFrame();
        assetsLoader.ReleaseUnused();

        // The young generation's older half, which holds much of what the loading and the set-up keep, is collected now, in the
        // first frame after the set-up and before the field takes a tap. Left to the runtime, its first collection came a second
        // into the episode, 10 to 16 ms in one frame while the field moved in.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }
}
