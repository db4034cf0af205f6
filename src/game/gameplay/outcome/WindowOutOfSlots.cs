using CodeBase.Utils;
using DravikUIManagement;
using static CodeBase.Utils.Kit;

namespace CodeBase.GameCore;

/// <summary>The panel is stuck: the player clears it, undoes a move, or accepts the loss.</summary>
public sealed class WindowOutOfSlots : LossWindow<WindowOutOfSlots.Payload>
{
    private const float OfferHeight = 176;

    public TextButtonView ClearPanelButton { get; private set; } = null!;

    /// <summary>Stands in for <see cref="ClearPanelButton"/> while coins are short.</summary>
    public TextButtonView OpenShopOnNotEnoughCoinsButton { get; private set; } = null!;

    public TextButtonView ClearPanelButtonRV { get; private set; } = null!;

    /// <summary>Its text is the stock.</summary>
    public TextButtonView UndoButton { get; private set; } = null!;

    public Image UndoButtonIcon => UndoButton.Icon!;

    /// <summary>The face of the undo button while there is no undo to take.</summary>
    public Sprite? UndoButtonDisabledSprite => Engine.Resources.Get<Sprite>(Theme.Disabled.Picture);

    /// <summary>The face of a disabled offer. The offers grey by themselves, so nothing reads it.</summary>
    public Sprite? DisabledSprite => Engine.Resources.Get<Sprite>(Theme.Disabled.Picture);

    /// <summary>This window's template has none: the ways on are its offers, and the way out is Home.</summary>
    public TextButtonView? RestartButton { get; private set; }

    public Node AdIcon => ClearPanelButtonRV.Icon!.Node;

    public static Node Template() => Dialog<WindowOutOfSlots>("Out of space", window =>
    [
        Card(
            Icon(Art.Broom, 220),
            Paragraph("Send the panel's items back to the scene and play on!").Inked(),
            Row(
                window.ClearPanelButton = Offer(PriceButton("ClearForCoins")),
                window.OpenShopOnNotEnoughCoinsButton = Offer(TextButton("", Theme.Secondary).Named("BuyCoins")).Hidden(),
                window.ClearPanelButtonRV = Offer(VideoButton()))),
        Well(Row(
            Paragraph("Or take back your last item").Flexible(),
            window.UndoButton = TextButton("", Theme.Primary, Art.Undo).Named("UndoLast").Wide(260))),
        window.BuildHome(),
    ]);

    protected override IDisposable CreatePresenter(Context context) => context.Instantiate<WindowOutOfSlotsPresenter>(this);

    private static TextButtonView Offer(TextButtonView button) => button.Sized(340, OfferHeight);

    private static TextButtonView VideoButton()
    {
        // Its text has two lines.
        var button = TextButton("", Theme.Calm, Art.Video).Named("ClearForVideo");
        button.Text.FontSize = Theme.TextSize;
        return button;
    }

    public sealed record Payload(IEpisodeSettings EpisodeSettings);
}
