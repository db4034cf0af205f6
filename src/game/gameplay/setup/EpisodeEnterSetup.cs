/*
 * When the game state is entered, runs the episode's start as one task that the loading overlay
 * watches. The attempt is counted and a save requested, then the field is built, and then the
 * services that work with it are initialised from the same settings. The overlay hides once the
 * hard tutorial's task has completed. After that the ordinary tutorial is launched and
 * EpisodeStartedMessage goes out, which is what sets the episode timer going.
 */
using CodeBase.Tutorial;
using CodeBase.UserData;
using Infrastructure;
using Infrastructure.Loader;
using Message;

namespace CodeBase.GameCore;

/// <summary>
/// Builds an episode and re-arms the scene's services for it, in an order that matters. If a step fails, the loading overlay
/// says so and the episode is never announced.
/// </summary>
public sealed class EpisodeEnterSetup(
    IMessageBrokerService broker,
    IUserDataProvider<GameProgressFacade> progress,
    ISaveTriggerProvider saveTrigger,
    INonGoalsItemsProvider nonGoals,
    IEpisodeFactory episodeFactory,
    IInventoryModelBinder inventory,
    IItemsCollectHandler collectHandler,
    IEpisodeLoseHandler loseHandler,
    IEpisodeWinHandler winHandler,
    IEpisodeLabelSetup label,
    IAllGoalsModelsController goals,
    ICameraOnEpisodeSetup camera,
    IEpisodeHardTutorialDecorator hardTutorial,
    ITutorialLauncher tutorial,
    ILoaderOverlayService overlay) : MessageReceiver<GameStateEnteredMessage>(broker)
{
    protected override void OnReceive(GameStateEnteredMessage msg) => overlay.Watch(OnEnter(msg.EpisodeSettings));

    private async Task OnEnter(IEpisodeSettings settings)
    {
        // Comes before any building, so an attempt whose setup throws further down has still been
        // counted.
        progress.Data.IncrementAttempts(settings.SeasonEpisode.Season);
        saveTrigger.RequestSave();

        nonGoals.InitializeOnEpisodeStart(settings);
        // The bounds measured here are needed by the camera step, so that step can't move above
        // this line.
        episodeFactory.Create(settings, out var bounds);
        inventory.Bind();
        collectHandler.InitializeOnEpisodeStart();
        loseHandler.InitializeOnEpisodeStart(settings);
        winHandler.InitializeOnEpisodeStart(settings);
        label.InitializeOnEpisodeStart(settings);
        goals.InitializeOnEpisodeStart(settings);
        camera.InitializeOnEpisodeStart(settings, bounds);
        await hardTutorial.InitializeOnEpisodeStart(settings);

        overlay.Hide();
        // Sets the launcher's shown flag before it returns, so receivers of the message below can
        // already see whether a step is up.
        tutorial.TryLaunch(settings);
        Broker.Publish(new EpisodeStartedMessage(settings));
    }
}
