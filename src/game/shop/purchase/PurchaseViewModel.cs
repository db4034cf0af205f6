/*
 * Connects a PurchaseModel to the button and text state that Binder shows. SetModel wires
 * everything: clicks and the model's own requests both lead to Press, payment changes refresh the
 * text, and currency changes refresh whether the button can be pressed. Press checks availability,
 * lets the strategy act and publishes the result. The strategy exists only after SetModel, so the
 * purchase methods need that call first. Dispose ends the subscriptions.
 */
using DravikUIManagement;
using R3;

namespace CodeBase.PurchaseViewModelManagement;

/// <summary>Turns one offer into the state of its button and carries out the presses. Its user disposes it.</summary>
public sealed class PurchaseViewModel(
    IWindowsService windowsService,
    IValuableChangeObserver valuableChangeObserver,
    ITextSpriteProvider textSpriteProvider,
    IPurchaseStrategyFactory strategyFactory,
    IModalWindowOpener modalWindowOpener) : IDisposable
{
    private readonly CompositeDisposable _subscriptions = [];
    private PurchaseModel _model = null!;
    private IPurchaseStrategy _strategy = null!;

    public ReactiveProperty<bool> IsActive { get; } = new(true);

    public ButtonViewModel ButtonViewModel { get; } = new();

    public TextViewModel TextViewModel { get; } = new();

    public ReactiveProperty<PurchaseRequestResult> OnPurchaseRequestResult { get; } = new();

    /// <summary>Call it once, before anything else.</summary>
    public PurchaseViewModel SetModel(PurchaseModel model)
    {
        _model = model;
        ButtonViewModel.IsActive.Value = true;
        // A second SetModel would add another subscription here, and one click would then buy
        // twice.
        _subscriptions.Add(ButtonViewModel.OnClickExecute.Subscribe(_ => Press()));
        TextViewModel.IsActive.Value = true;
        model.InteractionBehavior.Setup(windowsService, modalWindowOpener);
        // Must come before the payment subscription below: that one fires at once with the current
        // payment, and ObservePayment already asks the strategy.
        _strategy = strategyFactory.Create(this, model);
        _subscriptions.Add(model.Payment.Subscribe(ObservePayment));
        // The filter reads the payment at the time of each change, so an offer switched to or from
        // a currency price is treated correctly.
        _subscriptions.Add(valuableChangeObserver.OnValuableChanged
            .Where(_ => model.Payment.Value.TypeOfPayment == PurchasePayment.Type.Currency)
            .Subscribe(_ => ButtonViewModel.SetInteractable(IsPurchaseAvailable(handleFail: false))));
        _subscriptions.Add(model.PurchaseRequested.Subscribe(_ => Press()));
        return this;
    }

    public bool IsPurchaseAvailable(bool handleFail) => _strategy.IsPurchaseAvailable(handleFail);

    public PurchaseRequestResult PurchaseRequest() =>
        IsPurchaseAvailable(handleFail: true) ? _strategy.PurchaseRequest() : PurchaseRequestResult.None;

    /// <summary>Sends the text again with these arguments, the payment's icon first among them.</summary>
    public void SetArgumentsToLocalizationText(params object[]? args)
    {
        TextViewModel.LocalizationArgs = AddIconToArguments(args);
        TextViewModel.Text.ForceNotify();
    }

    public void Dispose() => _subscriptions.Dispose();

    private void Press() => OnPurchaseRequestResult.Value = PurchaseRequest();

    private void ObservePayment(PurchasePayment payment)
    {
        if (!IsPurchaseAvailable(handleFail: false))
        {
            ButtonViewModel.SetInteractable(false);
        }

        if (!string.IsNullOrEmpty(payment.LocalizationKey))
        {
            // Set before the text is sent, because Binder reads it while handling the new text.
            TextViewModel.IsLocalized = true;
            // OnNext notifies even if the text is unchanged, unlike setting Value. A key "Get {0}"
            // becomes "Get " plus the icon; for a free offer the icon is empty.
            TextViewModel.Text.OnNext(string.Format(payment.LocalizationKey, GetTextIcon()));
        }
    }

    private string GetTextIcon() => _model.Payment.Value switch
    {
        { SpendCurrency: { } price } => textSpriteProvider.GetTextSprite(price.CurrencyType),
        { TypeOfPayment: PurchasePayment.Type.Ad } => textSpriteProvider.GetAdTextSprite(),
        _ => "",
    };

    private object[] AddIconToArguments(object[]? args)
    {
        var icon = GetTextIcon();
        // Null is tested first, so it gives a one-element array even when the icon is empty.
        // Otherwise an empty icon leaves the arguments as they are.
        return args switch
        {
            null => [icon],
            _ when icon == "" => args,
            _ => CheckIfFirstArgumentIsTextIcon(args, icon),
        };
    }

    /// <summary>Puts <paramref name="icon"/> first: in place of an icon that stands there, else ahead of the arguments.</summary>
    private object[] CheckIfFirstArgumentIsTextIcon(object[] args, string icon) => args switch
    {
        [string first, .. var rest] when textSpriteProvider.IsTextSprite(first) => [icon, .. rest],
        _ => [.. args.Prepend(icon).Distinct()],
    };
}
