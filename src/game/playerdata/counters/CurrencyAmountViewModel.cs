using CodeBase.GameCore;
using CodeBase.UserData;
using EffectsRewards;
using Message;
using R3;

namespace CodeBase.Valuables;

/// <summary>The number that a counter shows.</summary>
public interface IValuableAmountViewModel : IDisposable
{
    ReadOnlyReactiveProperty<int> Amount { get; }
}

/// <summary>Follows the stored amount of one currency.</summary>
public abstract class CurrencyAmountViewModel(IUserDataProvider<ValuableStorage<CurrencyType>> storage) : IValuableAmountViewModel
{
    private readonly ReactiveProperty<int> _amount = new();

    public ReadOnlyReactiveProperty<int> Amount => _amount;

    protected abstract CurrencyType CurrencyType { get; }

    protected CompositeDisposable Subscriptions { get; } = [];

    protected ReadOnlyReactiveProperty<int> Stored => storage.Data.GetReactiveProperty(CurrencyType);

    public void Dispose() => Subscriptions.Dispose();

    protected void OnChange(int value) => _amount.Value = value;
}

/// <summary>Shows every change of the lives at once.</summary>
public sealed class CurrencyAmountViewModelLives : CurrencyAmountViewModel
{
    public CurrencyAmountViewModelLives(IUserDataProvider<ValuableStorage<CurrencyType>> storage)
        : base(storage) => Subscriptions.Add(Stored.Subscribe(OnChange));

    protected override CurrencyType CurrencyType => CurrencyType.Life;
}

/// <summary>After a win, holds back the changes of the coins until a reward is seen flying to its counter.</summary>
public sealed class CurrencyAmountViewModelCoins : CurrencyAmountViewModel
{
    private bool _isHeld;
    private int _latest;

    public CurrencyAmountViewModelCoins(IUserDataProvider<ValuableStorage<CurrencyType>> storage, IMessageBrokerService broker)
        : base(storage)
    {
        Subscriptions.Add(Stored.Subscribe(amount =>
        {
            _latest = amount;
            if (!_isHeld)
            {
                OnChange(amount);
            }
        }));
        Subscriptions.Add(broker.Receive<EpisodeFinishedAndIncreasedLevelProgressMessage>().Subscribe(_ => _isHeld = true));
        Subscriptions.Add(broker.Receive<MessageRewardReceiveAnimation>().Subscribe(_ =>
        {
            _isHeld = false;
            OnChange(_latest);
        }));
    }

    protected override CurrencyType CurrencyType => CurrencyType.Coin;
}
