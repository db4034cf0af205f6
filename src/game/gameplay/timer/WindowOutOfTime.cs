/*
 * Lays out the window that the timer controller opens at zero, and names the payload and the
 * presenter that go with it. Template stores the add-time button in the window as it builds the
 * card, and the presenter then binds the video offer to that button.
 */
using CodeBase.Utils;
using DravikUIManagement;
using static CodeBase.Utils.Kit;

namespace CodeBase.GameCore.EpisodeTimer;

/// <summary>The time has run out: the player watches a video for more, or accepts the loss.</summary>
public sealed class WindowOutOfTime : LossWindow<WindowOutOfTime.Payload>
{
    /// <summary>
    /// Serves both the button's caption and the time the presenter adds, so the two can't drift
    /// apart.
    /// </summary>
    public const int ExtraSeconds = 60;

    /// <summary>
    /// Null until Template's builder has run.
    /// </summary>
    public TextButtonView AddTimeButtonRV { get; private set; } = null!;

    public static Node Template() => Dialog<WindowOutOfTime>("Out of time", window =>
    [
        Card(
            Icon(Art.Hourglass, 280),
            Paragraph("Watch a video to get more time and play on!").Inked(),
            window.AddTimeButtonRV = TextButton($"+{ExtraSeconds} seconds", Theme.Primary, Art.Video).Named("AddTime")),
        window.BuildHome(),
    ]);

    protected override IDisposable CreatePresenter(Context context) => context.Instantiate<WindowOutOfTimePresenter>(this);

    public sealed record Payload(IEpisodeSettings EpisodeSettings);
}
