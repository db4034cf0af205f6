/*
 * Builds the dialog shown when lives run out. Its single button either runs the payload's command
 * or closes the window, depending on whether a command was given.
 */
using CodeBase.GameCore;
using CodeBase.Utils;
using DravikUIManagement;
using R3;
using static CodeBase.Utils.Kit;

namespace CodeBase.Windows;

/// <summary>Tells the player that there is no life left to play with.</summary>
public sealed class WindowNotEnoughLives : PayloadWindow<WindowNotEnoughLives.Payload>
{
    public TextButtonView ButtonExit { get; private set; } = null!;

    /// <summary>
    /// The builder stores the button on the window as it lists it, which OnOpening depends on.
    /// </summary>
    public static Node Template() => Dialog<WindowNotEnoughLives>("Out of lives", window =>
    [
        Card(Icon(Art.BrokenHeart, 300), Paragraph("Lives come back over time. Wait a little, or get more in the shop.").Inked()),
        window.ButtonExit = TextButton("OK", Theme.Primary).Wide(440),
    ]);

    protected override void OnOpening(Payload payload) => ButtonExit.OnClickExecute.Subscribe(_ => Exit(payload)).AddTo(this);

    private void Exit(Payload payload)
    {
        // With a command, closing is left to that command. Without one, the topmost window is
        // closed, which is this one while nothing lies above it.
        if (payload.ConfirmLoseCommand is { } command)
        {
            command.Execute();
        }
        else
        {
            WindowsService.CloseTopmostWindow();
        }
    }

    /// <summary>Without a command the exit button just closes the window.</summary>
    public sealed record Payload(IConfirmLoseCommand? ConfirmLoseCommand = null);
}
