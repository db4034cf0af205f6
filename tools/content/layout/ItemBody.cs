/*
 * Works out where an item is seen and where it takes a tap, so that a place can be judged before
 * it is kept. The constructor builds the template for the item's look, then takes the figure from
 * its sprites and the tap box from its first collider. The box stays in the collider's own space,
 * and the pose carries points in and out of it.
 */
namespace TrinketTrail.Tools.Content;

/// <summary>An item as the game builds it: what the player sees, and the box that takes the tap.</summary>
public sealed class ItemBody
{
    /// <summary>The collider of the template that all items are built from.</summary>
    private static readonly TemplateCollider IconCollider = new(new Vector2(1.28f));

    private readonly Box _collider;
    private readonly Pose _colliderPose;

    public ItemBody(Item item, Season season)
    {
        var template = TemplateOf(item, season);
        Item = item;
        Figure = Figure.Of(template, item.Pose, item.Order, season);
        var (owner, pose) = Figure.Flatten(template, item.Pose).FirstOrDefault(part => part.Node.Collider is not null);
        var collider = owner?.Collider ?? IconCollider;
        _collider = Box.Around(collider.Offset, collider.Size);
        // Without an owner, pose is a default value whose axes are zero, so the item's own pose
        // must be used.
        _colliderPose = owner is null ? item.Pose : pose;
    }

    public Item Item { get; }
    public Figure Figure { get; }
    public Vector2 Middle => _colliderPose.Apply(_collider.Centre);
    public IEnumerable<Vector2> ColliderCorners => _collider.Corners.Select(_colliderPose.Apply);

    /// <summary>
    /// The margin is added in local units and so scales with the item: 0.08 at scale 0.9 is 0.072
    /// on the field.
    /// </summary>
    public bool TakesTapAt(Vector2 point, float margin = 0) => _collider.Grown(margin).Contains(_colliderPose.ToLocal(point));

    private static TemplateNode TemplateOf(Item item, Season season) => item.Look switch
    {
        ItemLook.Prefab => season.Prefab(item.Id),
        ItemLook.Sprite => new TemplateNode { Sprite = item.Address, Collider = new TemplateCollider(season.Sprite(item.Address).Size) },
        _ => new TemplateNode { Sprite = item.Address },
    };
}
