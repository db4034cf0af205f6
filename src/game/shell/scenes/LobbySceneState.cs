/*
 * Enter raises the overlay and lets it watch a load that fetches the lobby's assets first and
 * switches the scene only afterwards. The scene's callback then lowers the overlay and publishes
 * the entered message, so receivers run with the lobby loaded. Exit asks the assets loader to
 * release what it holds.
 */
using CodeBase.AssetManagement;
using Dravik.Core;
using Infrastructure.Loader;
using Message;

namespace Infrastructure;

public readonly record struct LobbyScenePayload;

/// <summary>Preloads the lobby's content behind the overlay, and then switches to the lobby.</summary>
public sealed class LobbySceneState(
    ISceneLoader sceneLoader,
    ILobbyAssetsLoader assetsLoader,
    ILoaderOverlayService overlay,
    IMessageBrokerService broker) : IPayloadedGameState<LobbyScenePayload>
{
    public const string SceneName = "Lobby";

    private LobbyScenePayload _payload;

    public void Enter(LobbyScenePayload payload)
    {
        _payload = payload;
        overlay.Show();
        overlay.Watch(Load());
    }

    public void Exit() => assetsLoader.TryReleaseAll();

    private async Task Load()
    {
        await assetsLoader.LoadAssets();
        sceneLoader.LoadScene(SceneName, OnLoad);
    }

    private void OnLoad()
    {
        overlay.FixOverlayConflictWithHud();
        overlay.Hide();
        broker.Publish(new LobbyStateEnteredMessage());
    }
}
