/*
 * Turns a completed episode into a saved win and a win window. InitializeOnEpisodeStart arms the
 * handler with the episode's settings, and either completion message leads to Win, which uses them
 * up. Win announces the win, banks it, waits 1.5 seconds under a touch lock, announces the finish
 * and replaces all windows with the win window. Leaving the episode disarms the handler and
 * disposes its wait scope.
 */
using CodeBase.Seasons;
using CodeBase.UserData;
using DravikUIManagement;
using Message;
using R3;

namespace CodeBase.GameCore;

public interface IEpisodeWinHandler
{
    void InitializeOnEpisodeStart(IEpisodeSettings episodeSettings);
}

/// <summary>Banks a win at once, lets the last match play, and opens the win window. An episode is won at most once.</summary>
public sealed class EpisodeWinHandler(
    IUserDataProvider<GameProgressFacade> progress,
    ISaveTriggerProvider saveTrigger,
    IEpisodeWinRewardGiver rewardGiver,
    IWindowsService windows,
    ISeasonsUnlocker seasonsUnlocker,
    ITouchLocker touchLocker,
    IMessageBrokerService broker,
    Waits sceneWaits) : MessageReceiver<EpisodeAllGoalsCompleteMessage, EpisodeCheatModeCompleteMessage>(broker), IEpisodeWinHandler
{
    private const float LastMatchSeconds = 1.5f;

    private WaitScope _episode = sceneWaits.NewScope();

    /// <summary>The episode that can still be won.</summary>
    private IEpisodeSettings? _undecided;

    public void InitializeOnEpisodeStart(IEpisodeSettings episodeSettings)
    {
        // Ends the previous episode first, so that its subscription and waits do not reach into
        // this one.
        EndEpisode();
        _episode = sceneWaits.NewScope();
        _undecided = episodeSettings;
        Broker.Receive<IEpisodeLeftMessage>().Subscribe(_ => EndEpisode()).AddTo(_episode);
    }

    protected override void OnReceive(EpisodeAllGoalsCompleteMessage msg) => Win().Forget();

    protected override void OnReceive(EpisodeCheatModeCompleteMessage msg) => Win().Forget();

    private void EndEpisode()
    {
        _undecided = null;
        _episode.Dispose();
    }

    private async Task Win()
    {
        if (_undecided is not { } settings)
        {
            return;
        }

        // Cleared before anything is published, so a second completion message, even one sent by a
        // listener, finds nothing to win.
        _undecided = null;
        Broker.Publish(new EpisodeWinMessage(settings));
        touchLocker.Lock();
        WinEpisodePayload payload;
        try
        {
            // A window that was still opening lifts the lock when it is done, and could offer to give the won episode up.
            using var relocking = _episode.Wait.EveryFrame().Subscribe(_ => touchLocker.Lock());
            // Banked before the wait, so leaving during the last match does not cost the player
            // the win.
            payload = Bank(settings);
            await _episode.Wait.Seconds(LastMatchSeconds);
            Broker.Publish(new EpisodeFinishedMessage(settings));
        }
        finally
        {
            // Also runs if banking or the wait throws; the win window is then not opened.
            touchLocker.Unlock();
        }

        windows.ForceCloseAllOpenWindowsImmediately();
        windows.OpenInCurrentLayer<WindowEpisodeWin, WinEpisodePayload>(payload);
    }

    private WinEpisodePayload Bank(IEpisodeSettings settings)
    {
        var (season, episode) = settings.SeasonEpisode;
        progress.Data.IncrementEpisode(season);
        // Gets the won episode's own number, not the progress just incremented.
        var hasUnlocked = seasonsUnlocker.TryUnlockNextSeason(season, episode, out var nextSeasonId);
        Broker.Publish(new EpisodeFinishedAndIncreasedLevelProgressMessage(settings));
        rewardGiver.Execute();
        // Comes last, so the request covers the progress, any unlocked season and the reward.
        saveTrigger.RequestSave();
        return new(hasUnlocked, nextSeasonId);
    }
}
