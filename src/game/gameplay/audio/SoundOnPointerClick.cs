using Message;

namespace CodeBase.Audio;

/// <summary>Gives the tap sound to something that is clicked but is no action button.</summary>
public sealed class SoundOnPointerClick : Component, IPointerClickHandler
{
    private IMessageBrokerService _broker = null!;

    [Inject]
    public void Construct(IMessageBrokerService broker) => _broker = broker;

    public void OnPointerClick(PointerEvent pointer) => _broker.Publish(MessageActionButton.Create(this));
}
