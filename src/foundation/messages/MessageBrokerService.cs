namespace Message;

/// <summary>Marks what may travel on the broker.</summary>
public interface IMessage;

/// <summary>The app-wide publish/subscribe service. Every subscriber has run when <see cref="Publish{T}"/> returns.</summary>
public interface IMessageBrokerService
{
    void Publish<T>(T gameMessage)
        where T : IMessage;

    /// <summary>The messages of type <typeparamref name="T"/>; for an interface, all that implement it.</summary>
    IObservable<T> Receive<T>()
        where T : IMessage;
}

/// <inheritdoc cref="IMessageBrokerService"/>
public sealed class MessageBrokerService : IMessageBrokerService
{
    private readonly AbstractMessageBroker _messageBroker = new();

    public void Publish<T>(T gameMessage)
        where T : IMessage => _messageBroker.Publish(gameMessage);

    public IObservable<T> Receive<T>()
        where T : IMessage => _messageBroker.Receive<T>();
}

public sealed class MessageBrokerInstaller : IInstaller
{
    public void InstallBindings(Binder binder) => binder.ByInterfaces<MessageBrokerService>();
}
