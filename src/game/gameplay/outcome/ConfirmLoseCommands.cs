/*
 * Ends a running episode without a win, then exits or restarts. Execute fixes the order for both
 * commands, and they differ only in Leave. The life is not taken here: the chargeLife flag travels
 * in the message, and LivesService acts on it.
 */
using DravikUIManagement;
using Infrastructure;
using Message;

namespace CodeBase.GameCore;

/// <summary>Announces the loss, which costs the life, closes every window and then leaves the episode.</summary>
public abstract class ConfirmLoseCommand(
    ExitReason exitReason,
    bool chargeLife,
    IWindowsService windows,
    IOpenedEpisodeProvider openedEpisode,
    IMessageBrokerService broker) : IConfirmLoseCommand
{
    public void Execute()
    {
        // With no episode open nothing is announced, so no life is charged.
        if (!openedEpisode.IsEpisodeOpened(out var settings))
        {
            return;
        }

        // LivesService treats both messages alike, but of the two only the abandoned one clears
        // the mark of PendingLifeCharge.
        if (exitReason == ExitReason.GiveUp)
        {
            broker.Publish(new EpisodeAbandonedMessage(settings, chargeLife));
        }
        else
        {
            broker.Publish(new EpisodeLoseMessage(settings, chargeLife));
        }

        windows.ForceCloseAllOpenWindowsImmediately();
        Leave(settings);
    }

    protected abstract void Leave(IEpisodeSettings settings);
}

/// <summary>Leaves for the lobby.</summary>
public sealed class ConfirmExitCommand(
    ExitReason exitReason,
    bool chargeLife,
    IWindowsService windows,
    IOpenedEpisodeProvider openedEpisode,
    IEpisodeExit exit,
    IMessageBrokerService broker) : ConfirmLoseCommand(exitReason, chargeLife, windows, openedEpisode, broker)
{
    protected override void Leave(IEpisodeSettings settings) => exit.Exit();
}

/// <summary>Starts the season's current episode anew.</summary>
public sealed class ConfirmRestartCommand(
    ExitReason exitReason,
    bool chargeLife,
    IWindowsService windows,
    IOpenedEpisodeProvider openedEpisode,
    IEpisodeLauncher launcher,
    IMessageBrokerService broker) : ConfirmLoseCommand(exitReason, chargeLife, windows, openedEpisode, broker)
{
    /// <summary>
    /// Only the season comes from the ended episode; the launcher picks which episode to start.
    /// </summary>
    protected override void Leave(IEpisodeSettings settings) => launcher.LaunchMostRecentClassicInSeason(settings.SeasonEpisode.Season);
}
