/*
 * Looks for states in which the player would be stuck: locks, waiting screens, windows without a
 * reason, and an episode that neither runs nor ends. Check takes one picture of the components on
 * screen and passes each doubtful state to TimeLimits, which throws when a state has held at every
 * call for too long. It therefore has to be called regularly, also while all is well, since only a
 * call with a false condition resets a limit.
 */
using CodeBase.GameCore;
using CodeBase.GameCore.EpisodeTimer;
using CodeBase.Tutorial;
using CodeBase.Windows;
using DravikUIManagement;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tools;

/// <summary>The player can always go on: nothing that blocks the game outlasts its reason.</summary>
internal sealed class WayOnCheck(TestGame game, EpisodeCourse episode, TimeLimits limits)
{
    /// <summary>
    /// For things that should follow each other within a transition, while WaitSeconds allows for
    /// loading and for longer animations.
    /// </summary>
    private const double MomentSeconds = 2.5;
    private const double WaitSeconds = 8;

    private int _secondsShown;

    public void Check()
    {
        // Windows, darkenings and the waiting screen are all judged from this one list, so they
        // belong to the same moment.
        var above = game.Engine.Scenes.Persistent.AllInChildren<Component>().ToList();
        var windows = above.OfType<BaseWindow>().ToList();
        var stack = game.Resolve<IWindowsService>();
        var isStoreOpen = above.Exists(shown => shown is StoreDialog);

        limits.Limit(game.Resolve<ITouchLocker>().IsLocked, WaitSeconds, "touch is locked");
        limits.Limit(!game.IsReady && !game.Shows("Apply and play"), WaitSeconds, "no scene is ready");
        // The waiting screen may stay up as long as the store dialog is open, since that waits for
        // the player.
        limits.Limit(above.Exists(shown => shown is WaitingScreen) && !isStoreOpen, WaitSeconds, "the waiting screen is up");
        // Each window needs a darkening of its own: two windows over one Darken count as a
        // mismatch.
        limits.Limit(above.Count(shown => shown is Darken) != windows.Count, MomentSeconds, "windows and darkenings don't pair up");
        // The last window in the tree is taken as the one in front; without windows it is null,
        // and the stack must name none either.
        limits.Limit(windows.LastOrDefault() != stack.TopmostWindow(), MomentSeconds, "the window in front is not the stack's topmost");
        limits.Limit(windows.Count == 0 && !stack.AllClosedAndNotOpening, MomentSeconds, "the stack is busy without a window");
        limits.Limit(
            episode.Phase != EpisodePhase.Running && windows.Exists(IsOfRunningEpisode), MomentSeconds, "a window outlives its episode");
        limits.Limit(episode.Phase == EpisodePhase.Lost, WaitSeconds, "a lost episode is not left");
        limits.Limit(
            episode.Phase == EpisodePhase.Won && !windows.Exists(window => window is WindowEpisodeWin), WaitSeconds, "a win has no window");
        // The pattern matches only a win window on top whose button is out of the active tree, so
        // any other topmost window resets this limit.
        limits.Limit(
            stack.TopmostWindow() is WindowEpisodeWin { NextButton.Node.IsActiveInTree: false },
            WaitSeconds,
            "the win window has no way on");
        CheckEpisode(windows, isRunning: episode.Phase == EpisodePhase.Running);
    }

    private static bool IsOfRunningEpisode(BaseWindow window) =>
        window is WindowOutOfSlots or WindowOutOfTime or WindowPause or WindowConfirmLoseLife;

    private void CheckEpisode(List<BaseWindow> windows, bool isRunning)
    {
        var isUncovered = isRunning && windows.Count == 0;
        // The short circuit keeps the episode's services from being resolved when no episode is
        // running.
        var isStuck = isRunning && game.Resolve<IGameDeadlockProvider>().IsDeadlock(out _);
        limits.Limit(isUncovered && isStuck, MomentSeconds, "the panel is stuck without a window");

        var isPaused = isRunning && game.Resolve<IGameplayPauseProvider>().IsPaused.CurrentValue;
        var isTaught = isRunning && game.Resolve<ITutorialIsShownProvider>().IsShown;
        // A pause is wanted exactly when a window is open or a tutorial is shown, so a missing
        // pause and a needless one both count.
        limits.Limit(isRunning && isPaused != (windows.Count > 0 || isTaught), MomentSeconds, "the pause doesn't follow the windows");

        // The value -1 stands for no visible timer and is excluded from the comparison below.
        var seconds = isRunning ? game.Resolve<EpisodeTimerView>() is { Node.Active: true } timer ? timer.SecondsShown : -1 : -1;
        // Checks within the same second see the same number, which is fine: the step from 57 to 56
        // makes the condition false and resets the limit.
        limits.Limit(isUncovered && seconds >= 0 && seconds == _secondsShown, MomentSeconds, "the timer stands still");
        _secondsShown = seconds;

        var isLossShown = windows.Exists(window => window is WindowOutOfSlots or WindowOutOfTime);
        var isLifeAtStake = game.Saved<LivesUserModel>().IsPendingChargeLive;
        // Wrong in both directions: a life at stake without a losing window, and a losing window
        // with no life at stake.
        limits.Limit(game.IsReady && isLifeAtStake != isLossShown, MomentSeconds, "the life at stake doesn't follow the losing window");
    }
}
