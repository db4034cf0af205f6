/*
 * Shows the marker's picture with an appearance that a replaceable behaviour builds as a sequence.
 * The marker keeps the sequence it started last, so that a replay or a disable kills that run
 * before it can go on changing the node.
 */
using CodeBase.Utils;

namespace CodeBase.GameCore;

/// <summary>The sign that appears where a tap found nothing.</summary>
public sealed class WrongMarker(SpriteRenderer spriteRenderer) : Component
{
    private Sequence? _sequence;

    public WrongMarkerBehaviour Behaviour { get; set; } = new WrongMarkerDefault();

    public static Node CircleTemplate() => Template(Art.WrongCircle);

    public static Node CrossTemplate() => Template(Art.WrongCross);

    public void PlayAppear()
    {
        _sequence?.Kill();
        _sequence = Behaviour.CreateSequence(Node, spriteRenderer);
    }

    public void Play(WrongMarkerBehaviour behaviour)
    {
        Behaviour = behaviour;
        PlayAppear();
    }

    public void SetLayer(SortingLayer layer, int order) => (spriteRenderer.SortingLayer, spriteRenderer.SortingOrder) = (layer, order);

    protected override void OnDisable() => _sequence?.Kill();

    private static Node Template(string art)
    {
        // One renderer goes to both the node and the marker, so a behaviour that fades it fades
        // the picture on show.
        var picture = new SpriteRenderer { ResourcePath = art, SortingOrder = short.MaxValue };
        return new Node().With(picture, new WrongMarker(picture));
    }
}
