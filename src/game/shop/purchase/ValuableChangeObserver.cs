/*
 * Forwards currency changes from the player's stored data to the offers, as pairs of currency and
 * new amount.
 */
using CodeBase.UserData;
using CodeBase.Valuables;
using R3;

namespace CodeBase.PurchaseViewModelManagement;

public interface IValuableChangeObserver
{
    /// <summary>A currency and its new amount.</summary>
    Observable<RewardCurrency> OnValuableChanged { get; }
}

/// <summary>Tells the offers when the player's purse changes.</summary>
public sealed class ValuableChangeObserver(IUserDataProvider<ValuableStorage<CurrencyType>> currencies)
    : IValuableChangeObserver, IInitializable, IDisposable
{
    /// <summary>
    /// Keeps no last value: a subscriber hears only later changes, so PurchaseViewModel checks
    /// availability itself at the start.
    /// </summary>
    private readonly Subject<RewardCurrency> _changed = new();
    private IDisposable? _subscription;

    public Observable<RewardCurrency> OnValuableChanged => _changed;

    /// <summary>
    /// Nothing is forwarded until this has run.
    /// </summary>
    public void Initialize() =>
        _subscription = currencies.Data.OnValuableChanged.Subscribe(change => _changed.OnNext(new(change.type, change.count)));

    public void Dispose() => _subscription?.Dispose();
}
