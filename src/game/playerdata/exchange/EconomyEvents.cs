/*
 * Passes transactions from the callers of Raise to the subscribers of OnEconomy, with one
 * interface for each side.
 */
using R3;

namespace CodeBase.Valuables;

public interface IEconomyEvents
{
    Observable<(IReward? spend, IReward[] receive)> OnEconomy { get; }
}

public interface IEconomyInvoker
{
    void Raise((IReward? spend, IReward[] receive) transaction);
}

/// <summary>Carries the grants that are not exchanges to whoever reports them.</summary>
public sealed class EconomyEvents : IEconomyEvents, IEconomyInvoker
{
    /// <summary>
    /// A subject keeps no past values, so a listener misses whatever was raised before it
    /// subscribed.
    /// </summary>
    private readonly Subject<(IReward? spend, IReward[] receive)> _onEconomy = new();

    public Observable<(IReward? spend, IReward[] receive)> OnEconomy => _onEconomy;

    public void Raise((IReward? spend, IReward[] receive) transaction) => _onEconomy.OnNext(transaction);
}
