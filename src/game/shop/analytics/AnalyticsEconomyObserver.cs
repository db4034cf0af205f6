/*
 * Feeds store purchases, in-game trades and the coin balance to the tracker. The constructor
 * starts listening to purchases and trades, while the balance waits for Initialization, which
 * reads the user's currency data. Dispose ends the purchase event by hand and the streams through
 * their shared container.
 */
using CodeBase.UserData;
using CodeBase.Valuables;
using Dravik.Core;
using Infrastructure;
using R3;
using Services.IAP;

namespace CodeBase.Analytics;

/// <summary>Reports purchases, exchanges and grants, and the coin balance from the moment that the progress is loaded.</summary>
public sealed class AnalyticsEconomyObserver : IInitializable<ProgressLoadedState>, IDisposable
{
    private readonly TekoEventsTracker _tracker;
    private readonly IPurchaseService _purchases;
    private readonly IUserDataProvider<ValuableStorage<CurrencyType>> _currencies;
    private readonly CompositeDisposable _subscriptions = [];

    public AnalyticsEconomyObserver(
        TekoEventsTracker tracker,
        IPurchaseService purchases,
        IExchangeEvents exchanges,
        IEconomyEvents grants,
        IUserDataProvider<ValuableStorage<CurrencyType>> currencies)
    {
        (_tracker, _purchases, _currencies) = (tracker, purchases, currencies);
        purchases.ProductBought += OnProductBought;
        // Exchanges and grants arrive as one stream. A grant that costs nothing has a null spend,
        // which the tracker turns into an empty spent product.
        _subscriptions.Add(exchanges.OnSuccessExchange.Merge(grants.OnEconomy)
            .Subscribe(trade => tracker.TrackEconomyEvent(trade.receive, trade.spend is null ? null : [trade.spend])));
    }

    public void Initialization() =>
        _subscriptions.Add(_currencies.Data.GetReactiveProperty(CurrencyType.Coin).Subscribe(_tracker.TrackSoftCurrency));

    public void Dispose()
    {
        _purchases.ProductBought -= OnProductBought;
        _subscriptions.Dispose();
    }

    private void OnProductBought(GameProduct product)
    {
        // The report needs the store's price and title, so a product that the lookup doesn't find
        // is skipped.
        if (_purchases.TryGetProduct(product.Id, out var storeProduct))
        {
            _tracker.TrackInAppPurchase(storeProduct, TekoEventsTracker.GeneralPlacement);
        }
    }
}
