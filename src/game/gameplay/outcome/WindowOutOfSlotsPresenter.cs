/*
 * Wires the offers of the window for a stuck panel. The base constructor runs first: it marks a
 * life as pending and connects Home. Every offer ends in PlayOn, which clears that mark and closes
 * the window, and the panel is changed only in the callback after closing. Coins and undo stock
 * are watched for as long as the presenter lives, so the buttons follow a purchase made while the
 * window is open.
 */
using CodeBase.Lobby;
using CodeBase.PurchaseViewModelManagement;
using CodeBase.UserData;
using CodeBase.Valuables;
using CodeBase.Windows;
using DravikUIManagement;
using R3;

namespace CodeBase.GameCore;

/// <summary>The three ways to free a stuck panel: clearing it for coins or for a video, and an undo.</summary>
public sealed class WindowOutOfSlotsPresenter : LossWindowPresenter
{
    private const int PriceCoins = 50;
    private const float DisabledIconAlpha = 0.5f;

    private readonly WindowOutOfSlots _window;
    private readonly IInventoryModelProvider _inventory;
    private readonly Sprite? _defaultUndoSprite;

    public WindowOutOfSlotsPresenter(
        WindowOutOfSlots window,
        IInventoryModelProvider inventory,
        PurchaseViewModel coinOffer,
        ITextSpriteProvider textSprites,
        IUserDataProvider<ValuableStorage<CurrencyType>> currencies,
        IUserDataProvider<ValuableStorage<BoosterType>> stock,
        IBoostersService boosters,
        IBoosterLockedService locks,
        PendingLifeCharge pendingCharge,
        IConfirmLoseCommandFactory commands,
        IWindowsService windows,
        Context context)
        : base(window.HomeButton, pendingCharge, commands, windows)
    {
        (_window, _inventory) = (window, inventory);
        // No reference is kept: the controller's subscriptions belong to the button, not to
        // Subscriptions.
        context.Instantiate<RVClearPanelButtonController>(window.ClearPanelButtonRV, window.AdIcon, new Action(Clear));

        // The label is the format string "{0}50", whose placeholder is left for the purchase code
        // to fill.
        var payment = PurchasePayment.CreateForCurrency(new(CurrencyType.Coin, PriceCoins), "{0}" + PriceCoins);
        new PurchaseModel(payment, PurchaseReward.Create(Clear)).BindAll(coinOffer.AddTo(Subscriptions), window.ClearPanelButton);
        // The amount only triggers the check; the offer itself decides whether its price can be
        // paid. It is bound beforehand because a reactive property sends its current value on
        // subscribing.
        currencies.Data.GetReactiveProperty(CurrencyType.Coin)
            .Subscribe(_ => ShowCoinOffer(coinOffer.IsPurchaseAvailable(handleFail: false))).AddTo(Subscriptions);

        // The shop opens above this window, so that the offer is still there when the player comes back with coins.
        window.OpenShopOnNotEnoughCoinsButton.SetText(textSprites.GetTextSprite(CurrencyType.Coin) + "Buy");
        window.OpenShopOnNotEnoughCoinsButton.OnClickExecute
            .Subscribe(_ => windows.OpenInHigherLayer<WindowShopScroll, ShopPayload>(new(ShopPackFocus.Coins))).AddTo(Subscriptions);

        // Must be read before the stock subscription below, whose first value may already replace
        // the sprite with the disabled one.
        _defaultUndoSprite = window.UndoButton.Button.Image?.Sprite;
        var isUndoLocked = locks.IsLocked(BoosterType.Undo, out _);
        // A locked undo shows as none: with 3 in stock the button reads "0" and is disabled. The
        // lock is read once, at the opening.
        stock.Data.GetReactiveProperty(BoosterType.Undo).Subscribe(amount => ShowUndos(isUndoLocked ? 0 : amount)).AddTo(Subscriptions);
        window.UndoButton.OnClickExecute.Where(_ => !isUndoLocked && stock.Data.GetAmount(BoosterType.Undo) > 0)
            .Subscribe(_ => PlayOn(() => boosters.TryApply(BoosterType.Undo))).AddTo(Subscriptions);
    }

    /// <summary>
    /// Exactly one of the two buttons is active, so they can share a place in the row.
    /// </summary>
    private void ShowCoinOffer(bool isAffordable)
    {
        _window.ClearPanelButton.SetActive(isAffordable);
        _window.OpenShopOnNotEnoughCoinsButton.SetActive(!isAffordable);
    }

    private void ShowUndos(int count)
    {
        _window.UndoButton.SetText($"{count}");
        _window.UndoButton.SetButtonSprite(count > 0 ? _defaultUndoSprite : _window.UndoButtonDisabledSprite);
        _window.UndoButton.SetInteractable(count > 0);
        _window.UndoButtonIcon.Color = Color.White.WithAlpha(count > 0 ? 1 : DisabledIconAlpha);
    }

    /// <summary>
    /// Serves both the coin and the video offer. The inventory is fetched when the callback runs,
    /// not when the window opens.
    /// </summary>
    private void Clear() => PlayOn(() => _inventory.Get().Clear());
}
