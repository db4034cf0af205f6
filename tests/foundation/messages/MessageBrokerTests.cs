/*
 * Pins down how the message broker routes, orders and ends deliveries, and how a receiver's
 * subscriptions follow its context. Each test has its own broker and a list of what was heard.
 * Listen adds a named entry for every message of a type, so comparing the list shows both who was
 * reached and in which order.
 */
using Message;

namespace TrinketTrail.Tests.Foundation;

public sealed class MessageBrokerTests
{
    private static readonly MessageActionButton Press = new("play");

    private readonly MessageBrokerService _broker = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void A_message_reaches_its_interfaces_before_its_own_type_and_is_routed_by_the_type_argument()
    {
        // Nobody listens yet. The message must not be replayed to those who subscribe later, or
        // the list below would be longer.
        _broker.Publish(Press);
        Listen<MessageActionButton>("own 1");
        Listen<IMessagePlacement>("placement");
        Listen<MessageActionButton>("own 2");

        _broker.Publish(Press);
        // The same object published as its interface reaches that interface's line only. The
        // listeners for the concrete type stay silent, so "placement" is the one entry added.
        _broker.Publish<IMessageActionButton>(Press);

        Assert.Equal(["placement", "own 1", "own 2", "placement"], _heard);
    }

    [Fact]
    public void A_subscribers_error_ends_the_delivery_and_leaves_publish()
    {
        // Interfaces are served before the message's own type, so this error comes first and keeps
        // "own" from being heard.
        var failing = _broker.Receive<IMessage>().Subscribe(_ => throw new FormatException());
        Listen<MessageActionButton>("own");

        Assert.Throws<FormatException>(() => _broker.Publish(Press));
        Assert.Empty(_heard);

        failing.Dispose();
        _broker.Publish(Press);
        Assert.Equal(["own"], _heard);
    }

    [Fact]
    public void A_handler_may_subscribe_and_unsubscribe_during_a_delivery()
    {
        IDisposable? leaving = null;
        // In the first delivery the handler removes "left" before its turn and adds a "joined"
        // that misses the current message. The second delivery reaches that one and adds another,
        // which again has to wait, so "joined" is heard exactly once.
        _broker.Receive<IMessage>().Subscribe(_ =>
        {
            leaving?.Dispose();
            Listen<IMessage>("joined");
        });
        leaving = Listen<IMessage>("left");

        _broker.Publish(Press);
        _broker.Publish(Press);

        Assert.Equal(["joined"], _heard);
    }

    [Fact]
    public void A_disposed_broker_delivers_nothing_and_refuses_subscribers()
    {
        var broker = new AbstractMessageBroker();
        broker.Receive<string>().Subscribe(_heard.Add);
        broker.Dispose();

        broker.Publish("late");

        Assert.Empty(_heard);
        Assert.Equal("MessageBroker", Assert.Throws<ObjectDisposedException>(broker.Receive<string>).ObjectName);
    }

    [Fact]
    public void A_receiver_hears_each_of_its_types_for_as_long_as_its_context_lives()
    {
        using (var host = new HeadlessHost())
        {
            host.Start(binder => binder.ByInterfaces<Receiver>().WithArguments(_broker, _heard));
            // One message is heard four times, once for each type argument. Create takes the
            // placement from the name of the object passed in, here the test class.
            _broker.Publish(MessageActionButton.Create(this));
        }

        // The broker outlives the host, so silence now means that the receiver's subscriptions
        // ended with its context.
        _broker.Publish(Press);

        // Sorting leaves the order among the four handlers out of this test.
        Assert.Equal(["any", "button", "own MessageBrokerTests", "placement"], _heard.Order());
    }

    private IDisposable Listen<T>(string name)
        where T : IMessage => _broker.Receive<T>().Subscribe(_ => _heard.Add(name));

    private sealed class Receiver(IMessageBrokerService broker, List<string> heard)
        : MessageReceiver<MessageActionButton, IMessagePlacement, IMessageActionButton, IMessage>(broker)
    {
        protected override void OnReceive(MessageActionButton msg) => heard.Add($"own {msg.Placement}");

        protected override void OnReceive(IMessagePlacement msg) => heard.Add("placement");

        protected override void OnReceive(IMessageActionButton msg) => heard.Add("button");

        protected override void OnReceive(IMessage msg) => heard.Add("any");
    }
}
