using Message;

namespace CodeBase.GameCore;

/// <summary>A tap on the field hit no item.</summary>
public readonly record struct MessageWrongTap(PointerEvent EventData) : IMessagePlacement
{
    public string Placement => Placements.Game.WrongTap;
}

/// <summary>On the episode's root, it gets the clicks that no item took.</summary>
public sealed class EpisodeWrongTapDetector : Component, IPointerClickHandler
{
    private IMessageBrokerService _broker = null!;

    [Inject]
    public void Construct(IMessageBrokerService broker) => _broker = broker;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.DistanceFromPress < ClickableView.TapTolerancePixels)
        {
            _broker.Publish(new MessageWrongTap(pointer));
        }
    }
}
