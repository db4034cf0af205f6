/*
 * Supplies the number a counter shows, which may lag behind the number stored. The base class
 * finds the stored property by CurrencyType and publishes through OnChange, while the subclass
 * decides when to call that. Lives pass through at once; coins wait between a finished level and a
 * reward's flight. Dispose ends the subscriptions.
 */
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

/// <summary>Follows the stored amount of one currency. A subclass subscribes, in <see cref="Subscribe"/>, as it is made.</summary>
public abstract class CurrencyAmountViewModel : IValuableAmountViewModel
{
    private readonly IUserDataProvider<ValuableStorage<CurrencyType>> _valuableStorage;
    private readonly ReactiveProperty<int> _amount = new();

    protected CurrencyAmountViewModel(IUserDataProvider<ValuableStorage<CurrencyType>> valuableStorage, IMessageBrokerService broker)
    {
        (_valuableStorage, Broker) = (valuableStorage, broker);
#pragma warning disable CA2214 // The subclasses' subscriptions read nothing that their constructors set.
        // Must follow the assignments above, because the subclasses read Stored and Broker while
        // they subscribe.
        Subscribe();
#pragma warning restore CA2214
    }

    public ReadOnlyReactiveProperty<int> Amount => _amount;

    protected abstract CurrencyType CurrencyType { get; }

    protected IMessageBrokerService Broker { get; }

    protected CompositeDisposable Subscriptions { get; } = [];

    protected ReadOnlyReactiveProperty<int> Stored => _valuableStorage.Data.GetReactiveProperty(CurrencyType);

    public void Dispose() => Subscriptions.Dispose();

    protected abstract void Subscribe();

    protected void OnChange(int value) => _amount.Value = value;
}

/// <summary>Shows every change of the lives at once.</summary>
public sealed class CurrencyAmountViewModelLives(IUserDataProvider<ValuableStorage<CurrencyType>> storage, IMessageBrokerService broker)
    : CurrencyAmountViewModel(storage, broker)
{
    protected override CurrencyType CurrencyType => CurrencyType.Life;

    protected override void Subscribe() => Subscriptions.Add(Stored.Subscribe(OnChange));
}

/// <summary>After a win, holds back the changes of the coins until a reward is seen flying to its counter.</summary>
public sealed class CurrencyAmountViewModelCoins(IUserDataProvider<ValuableStorage<CurrencyType>> storage, IMessageBrokerService broker)
    : CurrencyAmountViewModel(storage, broker)
{
    private bool _isHeld;
    /// <summary>
    /// Updated even during a hold, so the release shows the newest amount.
    /// </summary>
    private int _latest;

    protected override CurrencyType CurrencyType => CurrencyType.Coin;

    protected override void Subscribe()
    {
        // Subscribing delivers the current amount at once, so the counter starts out filled. If
        // 100 is shown when a hold begins and 150 is then stored, the counter stays at 100 until
        // the release.
        Subscriptions.Add(Stored.Subscribe(amount =>
        {
            _latest = amount;
            if (!_isHeld)
            {
                OnChange(amount);
            }
        }));
        // Only changes stored after this message are held back; an earlier one has already been
        // shown.
        Subscriptions.Add(Broker.Receive<EpisodeFinishedAndIncreasedLevelProgressMessage>().Subscribe(_ => _isHeld = true));
        Subscriptions.Add(Broker.Receive<MessageRewardReceiveAnimation>().Subscribe(_ =>
        {
            // The kind of reward is not checked, so any reward's flight ends the hold. Without a
            // hold this repeats the shown amount, which changes nothing.
            _isHeld = false;
            OnChange(_latest);
        }));
    }
}
