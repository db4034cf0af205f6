/*
 * Connects one shop card to the catalogue and the purchase service. The constructor looks up the
 * product by the view's id, fills in price and rewards, and subscribes to the button and the
 * service's events. A click goes through Buy to InitiatePurchase, and the outcome comes back
 * through ProductBought, where OnProductBought shows the success message. The presenter is
 * disposed together with the card.
 */
using CodeBase.Ads;
using CodeBase.Valuables;
using DravikUIManagement;
using R3;
using Services.IAP;

namespace CodeBase.IAP;

/// <summary>Shows a card's price and rewards and starts its purchase. A no-ads card is gone once no-ads is on.</summary>
public sealed class PurchaseItemPresenter : IDisposable
{
    private readonly PurchaseItemView _view;
    private readonly GameProduct _product;
    private readonly IPurchaseService _purchases;
    private readonly IOpenSuccessPurchaseWindowCommand _successMessage;
    private readonly IModalWindowOpener _modalWindow;
    private readonly Web _web;
    private readonly Log _log;
    private readonly CompositeDisposable _subscriptions = [];

    public PurchaseItemPresenter(
        IIAPProductProvider catalogue,
        PurchaseItemView view,
        IPurchaseService purchases,
        IOpenSuccessPurchaseWindowCommand successMessage,
        INoAdsService noAds,
        IModalWindowOpener modalWindow,
        Web web,
        Log log)
    {
        (_view, _purchases, _successMessage, _modalWindow, _web, _log) = (view, purchases, successMessage, modalWindow, web, log);
        _product = catalogue.GetProduct(view.PurchaseID);
        // Returning here leaves nothing to undo: no event is subscribed yet, and the presenter
        // isn't among the view's disposables.
        if (IsNoAdsCard && noAds.IsNoAds.CurrentValue)
        {
            Hide();
            return;
        }

        // Called once directly because IAPInitialized may already have been raised; until the
        // store is ready PriceOf gives "Buy", which the event later replaces.
        ShowPrice();
        purchases.IAPInitialized += ShowPrice;
        purchases.ProductBought += OnProductBought;
        view.RewardViews?.Setup([.. _product.Rewards], "");
        _subscriptions.Add(view.ButtonBuy.Clicked.Subscribe(_ => Buy()));
        if (IsNoAdsCard)
        {
            // Not only on its own purchase: a store that is slow to start restores no-ads while the card is already there.
            _subscriptions.Add(noAds.IsNoAds.Where(isOn => isOn).Subscribe(_ => Hide()));
        }

        view.CompositeDisposable.Add(this);
    }

    /// <summary>
    /// The first reward decides: coins followed by RewardNoAds don't make a no-ads card, and
    /// neither does an empty reward list.
    /// </summary>
    private bool IsNoAdsCard => _product.Rewards.FirstOrDefault() is RewardNoAds;

    public void Dispose()
    {
        _log.Info("[PurchaseItemPresenter Dispose ");
        _purchases.IAPInitialized -= ShowPrice;
        _purchases.ProductBought -= OnProductBought;
        _subscriptions.Dispose();
    }

    private void ShowPrice() => _view.TextPrice?.Value = _purchases.PriceOf(_view.PurchaseID);

    private void Hide() => _view.Node.Active = false;

    private void Buy()
    {
        if (_web.IsInternetReachable)
        {
            _purchases.InitiatePurchase(_view.PurchaseID);
        }
        else
        {
            _modalWindow.Open("No internet connection");
        }
    }

    private void OnProductBought(GameProduct product)
    {
        // The service raises ProductBought for whichever product was credited, so a card has to
        // ignore the others.
        if (product != _product)
        {
            return;
        }

        _successMessage.Execute();
        if (IsNoAdsCard)
        {
            Hide();
        }
    }
}
