/*
 * Warns the player before an interstitial, which InterruptionBehaviour starts from the callback it
 * passes when opening this window.
 */
using CodeBase.Utils;
using DravikUIManagement;
using static CodeBase.Utils.Kit;

namespace CodeBase.Ads;

/// <summary>Announces an ad break, with how much of the episode is left.</summary>
public sealed class WindowInterrupt : PayloadWindow<WindowInterrupt.Payload>
{
    /// <summary>
    /// Assigned while Template builds the content, which has to happen before OnOpening writes to
    /// it.
    /// </summary>
    public Text InfoText { get; private set; } = null!;

    public static Node Template() => Dialog<WindowInterrupt>("Short break", window =>
        [Icon(Art.Hourglass, 260), window.InfoText = Paragraph(size: Theme.ButtonTextSize)]);

    protected override void OnOpening(Payload payload) =>
        InfoText.Value = $"You still have \n <color=#F9D927>{payload.ItemsLeftToFind} items</color> to find";

    /// <summary>
    /// With a target of 12 and a progress of 5, InterruptionBehaviour passes 7.
    /// </summary>
    public sealed record Payload(int ItemsLeftToFind);
}
