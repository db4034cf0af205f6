namespace Message;

/// <summary>Routes a message to the subscribers of its interfaces, then to those of its own type. Nothing is buffered.</summary>
public class AbstractMessageBroker : IDisposable
{
    private readonly Dictionary<Type, IMessageSubject> _notifiers = [];
    private bool _isDisposed;

    /// <summary>The interfaces of <typeparamref name="TU"/>, whatever the value's class. The array is shared: don't change it.</summary>
    public static Type[] GetInterfaces<TU>(TU value) => InterfacesOf<TU>.All;

    /// <summary>Routes by <typeparamref name="T"/>, not by the value's class. A subscriber's error ends the delivery.</summary>
    public virtual void Publish<T>(T message)
    {
        IMessageSubject? ownSubject;
        lock (_notifiers)
        {
            if (_isDisposed)
            {
                return;
            }

            foreach (var contract in GetInterfaces(message))
            {
                _notifiers.GetValueOrDefault(contract)?.DeliverBoxed(message);
            }

            ownSubject = _notifiers.GetValueOrDefault(typeof(T));
        }

        ((MessageSubject<T>?)ownSubject)?.Deliver(message);
    }

    public virtual IObservable<T> Receive<T>()
    {
        lock (_notifiers)
        {
            if (_isDisposed)
            {
                throw new ObjectDisposedException("MessageBroker");
            }

            if (!_notifiers.TryGetValue(typeof(T), out var subject))
            {
                _notifiers[typeof(T)] = subject = new MessageSubject<T>();
            }

            return (MessageSubject<T>)subject;
        }
    }

    public virtual void Dispose()
    {
        lock (_notifiers)
        {
            _isDisposed = true;
            _notifiers.Clear();
        }
    }

    private static class InterfacesOf<T>
    {
        public static readonly Type[] All = (typeof(T).IsGenericType ? typeof(T).GetGenericTypeDefinition() : typeof(T)).GetInterfaces();
    }
}
