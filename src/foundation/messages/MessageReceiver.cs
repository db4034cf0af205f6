/*
 * Ties a service's message handlers to its lifetime: Initialize subscribes them to the broker, and
 * Dispose drops the subscriptions together. The variants inherit from one another, each adding one
 * message type, one subscription and one OnReceive overload. Handlers run inside Publish, so an
 * error in one reaches the publisher.
 */
using R3;

namespace Message;

/// <summary>A service that hears one message type from the start of its context to its end.</summary>
public abstract class MessageReceiver<T>(IMessageBrokerService broker) : IInitializable, IDisposable
    where T : IMessage
{
    protected IMessageBrokerService Broker { get; } = broker;

    protected CompositeDisposable CompositeDisposable { get; } = [];

    /// <summary>
    /// Call it once: a second call would subscribe again, and each message would be handled twice.
    /// </summary>
    public virtual void Initialize() => CompositeDisposable.Add(Broker.Receive<T>().Subscribe(OnReceive));

    public virtual void Dispose() => CompositeDisposable.Dispose();

    protected abstract void OnReceive(T msg);
}

/// <summary>A receiver of two message types.</summary>
public abstract class MessageReceiver<T, T1>(IMessageBrokerService broker) : MessageReceiver<T>(broker)
    where T : IMessage
    where T1 : IMessage
{
    public override void Initialize()
    {
        base.Initialize();
        // The stream's type picks the overload. If T is an interface that T1 implements, a message
        // published as T1 reaches both handlers, OnReceive(T) first.
        CompositeDisposable.Add(Broker.Receive<T1>().Subscribe(OnReceive));
    }

    protected abstract void OnReceive(T1 msg);
}

/// <summary>A receiver of three message types.</summary>
public abstract class MessageReceiver<T, T1, T2>(IMessageBrokerService broker) : MessageReceiver<T, T1>(broker)
    where T : IMessage
    where T1 : IMessage
    where T2 : IMessage
{
    public override void Initialize()
    {
        base.Initialize();
        CompositeDisposable.Add(Broker.Receive<T2>().Subscribe(OnReceive));
    }

    protected abstract void OnReceive(T2 msg);
}

/// <summary>A receiver of four message types.</summary>
public abstract class MessageReceiver<T, T1, T2, T3>(IMessageBrokerService broker) : MessageReceiver<T, T1, T2>(broker)
    where T : IMessage
    where T1 : IMessage
    where T2 : IMessage
    where T3 : IMessage
{
    public override void Initialize()
    {
        // Runs up the whole chain and subscribes T, T1 and T2; without it only T3 would be heard.
        base.Initialize();
        CompositeDisposable.Add(Broker.Receive<T3>().Subscribe(OnReceive));
    }

    protected abstract void OnReceive(T3 msg);
}
