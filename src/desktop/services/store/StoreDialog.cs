/*
 * Asks the player to confirm or cancel one purchase. Build lays out the canvas and attaches the
 * component, and the caller must parent the returned node to put it on screen. Both buttons and
 * the Escape key lead to Answer, which removes the dialog and passes the choice to the callback.
 */
using CodeBase.Utils;
using R3;
using Services.IAP;
using static CodeBase.Utils.Kit;

namespace TrinketTrail.Desktop;

/// <summary>The test store's question, over the whole game. It answers once and goes; the back key cancels.</summary>
public sealed class StoreDialog(Button buy, Button cancel, Action<bool> answer) : Component, IUpdatable
{
    /// <summary>
    /// The highest value of a short, one more than the banner's order in the same layer.
    /// </summary>
    private const int AboveTheGame = short.MaxValue;

    private bool _hasAnswered;

    public static Node Build(StoreProduct product, StoreLocale locale, Action<bool> answer)
    {
        var (buy, cancel) = (Button("Buy", Theme.Primary), Button("Cancel", Theme.Danger));
        var offer = Card(
            Label(product.LocalizedTitle, Theme.ButtonTextSize).Inked(),
            Label(locale.Format(product.LocalizedPrice), Theme.TitleSize).Inked());
        var note = Paragraph("This is a test store. Nothing is charged.", Theme.SmallTextSize).Tinted(Theme.Sky);
        var dialog = DialogFrame(Title("Test store"), close: null, offer.Spaced(8), note, Row(cancel, buy));
        var canvas = RootCanvas(nameof(StoreDialog), SortingLayer.Top, Solid(Color.Black.WithAlpha(0.5f)).Fill(), dialog);
        canvas.SortingOrder = AboveTheGame;
        return canvas.Node.With(new StoreDialog(buy, cancel, answer));
    }

    public void Update()
    {
        if (Engine.Input.KeyWentDown(Key.Escape))
        {
            Answer(isBought: false);
        }
    }

    protected override void Awake()
    {
        buy.Clicked.Subscribe(_ => Answer(isBought: true)).AddTo(this);
        cancel.Clicked.Subscribe(_ => Answer(isBought: false)).AddTo(this);
    }

    private void Answer(bool isBought)
    {
        if (!_hasAnswered)
        {
            // Set before anything else, so a click and a key press in the same frame, or a call
            // made from the callback, can't answer twice.
            _hasAnswered = true;
            Node.Destroy();
            answer(isBought);
        }
    }
}
