/*
 * Builds a confirmation dialog and runs the command from its payload when the player confirms. The
 * pause window opens it with its exit command.
 */
using CodeBase.GameCore;
using CodeBase.Utils;
using DravikUIManagement;
using R3;
using static CodeBase.Utils.Kit;

namespace CodeBase.Windows;

/// <summary>Asks before an action that costs a life. Closing it declines.</summary>
public sealed class WindowConfirmLoseLife : PayloadWindow<WindowConfirmLoseLife.Payload>
{
    /// <summary>
    /// Filled in while Template builds the dialog, so it is set before OnOpening subscribes to it.
    /// </summary>
    public TextButtonView ButtonConfirm { get; private set; } = null!;

    public static Node Template() => Dialog<WindowConfirmLoseLife>("Are you sure?", window =>
    [
        Card(
            Icon(Art.BrokenHeart, 300).WithChildren(Label("-1", Theme.HeadlineSize).CenteredAt(Alignment.Center, 70, 10)),
            Paragraph("You will lose a life and your progress in this episode.").Inked()),
        window.ButtonConfirm = TextButton("Confirm", Theme.Danger),
    ]);

    /// <summary>
    /// Confirming only executes the command; nothing here closes the window. The subscription is
    /// tied to the window's lifetime.
    /// </summary>
    protected override void OnOpening(Payload payload) =>
        ButtonConfirm.OnClickExecute.Subscribe(_ => payload.ConfirmLoseCommand.Execute()).AddTo(this);

    public sealed record Payload(IConfirmLoseCommand ConfirmLoseCommand);
}
