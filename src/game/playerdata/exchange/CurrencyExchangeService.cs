using System.Diagnostics.CodeAnalysis;
using CodeBase.UserData;
using R3;

namespace CodeBase.Valuables;

public interface IExchangeEvents
{
    /// <summary>One transaction for each exchange, after its rewards are credited.</summary>
    Observable<(IReward? spend, IReward[] receive)> OnSuccessExchange { get; }
}

/// <summary>Spends a currency on rewards. A price that the player can't pay changes nothing and says nothing.</summary>
public interface ICurrencyExchangeService : IExchangeEvents
{
    bool CanExchange([NotNullWhen(true)] RewardCurrency? spend);

    void Exchange(RewardCurrency? spend, IReward receive);

    ReadOnlyReactiveProperty<int> GetCurrencyReactiveProperty(CurrencyType currencyType);

    /// <summary>Whether the price was paid. Without rewards it is paid all the same, and not announced.</summary>
    bool TryExchange(RewardCurrency? spend, IReward[]? receive);
}

/// <inheritdoc cref="ICurrencyExchangeService"/>
public sealed class CurrencyExchangeService(
    IUserDataProvider<ValuableStorage<CurrencyType>> currencies, IRewardReceiver receiver, ISaveTriggerProvider saveTrigger)
    : ICurrencyExchangeService
{
    private readonly Subject<(IReward? spend, IReward[] receive)> _onSuccessExchange = new();

    public Observable<(IReward? spend, IReward[] receive)> OnSuccessExchange => _onSuccessExchange;

    public bool CanExchange([NotNullWhen(true)] RewardCurrency? spend) =>
        spend is not null && currencies.Data.GetAmount(spend.CurrencyType) >= spend.Value;

    /// <summary>Only the price decides: any reward can be received.</summary>
    public bool CanExchange([NotNullWhen(true)] RewardCurrency? spend, IReward receive) => CanExchange(spend);

    public void Exchange(RewardCurrency? spend, IReward receive) => TryExchange(spend, [receive]);

    public ReadOnlyReactiveProperty<int> GetCurrencyReactiveProperty(CurrencyType currencyType) =>
        currencies.Data.GetReactiveProperty(currencyType);

    public bool TryExchange(RewardCurrency? spend, IReward[]? receive)
    {
        if (!CanExchange(spend))
        {
            return false;
        }

        currencies.Data.ChangeAmount(spend.CurrencyType, -spend.Value);
        saveTrigger.RequestSave();
        if (receive is { Length: > 0 })
        {
            receiver.Receive(receive);
            _onSuccessExchange.OnNext((spend, receive));
        }

        return true;
    }
}
