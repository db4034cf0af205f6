/*
 * Ends the episode by the base class's steps, then has the launcher start the most recent classic
 * episode of the same season, the only value it reads from the settings.
 */
using DravikUIManagement;
using Infrastructure;
using Message;

namespace CodeBase.GameCore;

/// <summary>Starts the season's current episode anew.</summary>
public sealed class ConfirmRestartCommand(
    ExitReason exitReason,
    bool chargeLife,
    IWindowsService windows,
    IOpenedEpisodeProvider openedEpisode,
    IEpisodeLauncher launcher,
    IMessageBrokerService broker) : ConfirmLoseCommand(exitReason, chargeLife, windows, openedEpisode, broker)
{
    protected override void Leave(IEpisodeSettings settings) => launcher.LaunchMostRecentClassicInSeason(settings.SeasonEpisode.Season);
}
