/*
 * Carries the game from its start to LoadProgressState, and is the start state when debug mode is
 * off. Enter only begins the work; Boot then goes on by itself, each step waiting for the one
 * before.
 */
using CodeBase.AssetManagement;
using Dravik.Core;
using Infrastructure.Loader;

namespace Infrastructure;

/// <summary>Brings in the remote configuration and the common content behind the overlay, and runs the preloader stage.</summary>
public sealed class BootstrapState(
    IGameStateMachine machine,
    ILoaderOverlayService overlay,
    ICommonAssetsLoader commonAssets,
    IInitializationService stages,
    IPublisherKit publisherKit,
    RemoteConfig remoteConfig,
    FrameLoop loop,
    Waits wait,
    Log log) : IGameState
{
    private const int FramesPerSecond = 60;
    private const double KitTimeoutSeconds = 15;

    public void Enter()
    {
        loop.TargetFrameRate = FramesPerSecond;
        overlay.Show();
        // Boot isn't awaited here, so a failure of the assets or the stage stays in its task, and
        // the overlay is what receives that.
        overlay.Watch(Boot());
    }

    public void Exit()
    {
    }

    private async Task Boot()
    {
        await FetchRemote();
        await commonAssets.LoadAssets();
        stages.Initialization<PreloaderInitializeState>();
        machine.Enter<LoadProgressState>();
    }

    /// <summary>The game can do without the remote configuration, so no failure here stops the boot.</summary>
    private async Task FetchRemote()
    {
        // Cancellation alone passes the catch below, and then Boot ends before the assets are
        // loaded.
        try
        {
            // Begun at loop time 4, the wait gives up at 19; the flag is asked again afterwards,
            // so a kit that is ready just then still counts.
            var deadline = loop.Time + KitTimeoutSeconds;
            await wait.Until(() => publisherKit.IsInitialized || loop.Time >= deadline);
            if (!publisherKit.IsInitialized)
            {
                log.Error("Initialization FetchRemote timed out.");
                return;
            }

            await remoteConfig.FetchAsync();
            await remoteConfig.ActivateAsync();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            log.Error($"Initialization An error occurred: {exception.Message}");
        }
    }
}
