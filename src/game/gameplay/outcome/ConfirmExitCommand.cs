/*
 * Ends the episode by the base class's steps, the announcement and the closing of windows, and
 * then exits without using the settings it is given.
 */
using DravikUIManagement;
using Infrastructure;
using Message;

namespace CodeBase.GameCore;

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
