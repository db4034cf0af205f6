using R3;

namespace Message;

internal interface IMessageSubject
{
    void DeliverBoxed(object? message);
}

/// <summary>The subscribers of one message type. Unlike the reactive library's subject, it lets a subscriber's error through.</summary>
internal sealed class MessageSubject<T> : IMessageSubject, IObservable<T>
{
    private readonly Lock _gate = new();

    // Replaced, never changed, so that a subscriber may subscribe or leave during a delivery.
    private Subscription[] _subscriptions = [];

    public IDisposable Subscribe(IObserver<T> observer)
    {
        var subscription = new Subscription(this, observer);
        lock (_gate)
        {
            _subscriptions = [.. _subscriptions, subscription];
        }

        return subscription;
    }

    public void DeliverBoxed(object? message) => Deliver((T)message!);

    public void Deliver(T message)
    {
        lock (_gate)
        {
            foreach (var subscription in _subscriptions)
            {
                subscription.Observer?.OnNext(message);
            }
        }
    }

    private sealed class Subscription(MessageSubject<T> subject, IObserver<T> observer) : IDisposable
    {
        public IObserver<T>? Observer { get; private set; } = observer;

        public void Dispose()
        {
            lock (subject._gate)
            {
                Observer = null;
                subject._subscriptions = Array.FindAll(subject._subscriptions, other => other != this);
            }
        }
    }
}

public static class MessageStreamExtensions
{
    /// <summary>
    /// Runs <paramref name="handler"/> inside every publish, which its error leaves. For reactive operators, go through
    /// <see cref="Observable.ToObservable{T}(IObservable{T})"/>; an error behind those is logged instead.
    /// </summary>
    public static IDisposable Subscribe<T>(this IObservable<T> messages, Action<T> handler) => messages.Subscribe(new Handler<T>(handler));

    private sealed class Handler<T>(Action<T> handler) : IObserver<T>
    {
        public void OnNext(T value) => handler(value);

        public void OnError(Exception error) => throw error;

        public void OnCompleted()
        {
        }
    }
}
