/*
 * On a click, opens WindowConfirmLoseLife in a higher layer and hands it a ConfirmExitCommand made
 * for giving up with a life charged.
 */
using CodeBase.GameCore;
using CodeBase.Windows;
using DravikUIManagement;

namespace CodeBase.Hud;

/// <summary>Asks whether to give up the episode, which costs a life.</summary>
public sealed class ButtonBackGamePlay : ActionButton
{
    private IWindowsService _windows = null!;
    private IConfirmLoseCommandFactory _commands = null!;

    [Inject]
    public void Construct(IWindowsService windows, IConfirmLoseCommandFactory commands) => (_windows, _commands) = (windows, commands);

    /// <summary>
    /// The command is only passed on as payload and not executed here, so the click itself costs
    /// nothing.
    /// </summary>
    protected override void Execute() => _windows.OpenInHigherLayer<WindowConfirmLoseLife, WindowConfirmLoseLife.Payload>(
        new(_commands.Create<ConfirmExitCommand>(ExitReason.GiveUp, chargeLife: true)));
}
