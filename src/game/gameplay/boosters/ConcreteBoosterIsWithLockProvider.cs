/*
 * Reads the lock state once at construction and, only if the booster is locked, listens for the
 * two events that can open it. The state is exposed as a reactive property that the button
 * follows.
 */
using CodeBase.Tutorial;
using Message;
using R3;

namespace CodeBase.GameCore;

public interface IBoosterIsWithLockProvider : IDisposable
{
    ReadOnlyReactiveProperty<bool> WithLock { get; }
}

/// <summary>The padlock of one booster's button. It opens with the booster's tutorial or past its episode, and never shuts again.</summary>
public sealed class ConcreteBoosterIsWithLockProvider : IBoosterIsWithLockProvider
{
    private readonly ReactiveProperty<bool> _withLock;
    private readonly CompositeDisposable _subscriptions = [];

    public ConcreteBoosterIsWithLockProvider(BoosterType type, IBoosterLockedService locks, IMessageBrokerService broker)
    {
        _withLock = new(locks.IsLocked(type, out var tutorialId));
        if (_withLock.Value)
        {
            broker.Receive<MessageTutorialComplete>().Subscribe(message => OpenIf(message.Placement == tutorialId)).AddTo(_subscriptions);
            // Progress past the tutorial's episode sends no tutorial message, so the lock is
            // checked again at each episode start.
            broker.Receive<EpisodeStartedMessage>().Subscribe(started => OpenIf(!locks.IsLocked(type, out _))).AddTo(_subscriptions);
        }
    }

    public ReadOnlyReactiveProperty<bool> WithLock => _withLock;

    public void Dispose()
    {
        _subscriptions.Dispose();
        _withLock.Dispose();
    }

    /// <summary>
    /// The &amp;= can only turn true into false: once open, a later false argument changes nothing.
    /// </summary>
    private void OpenIf(bool isUnlocked) => _withLock.Value &= !isUnlocked;
}
