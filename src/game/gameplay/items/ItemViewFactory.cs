/*
 * Turns a record of an episode into an item standing in the scene. CreateByViewData lets
 * CreateByID pick the core factory for the construction type and build the view, then sets its
 * pose and sorting and, if the record has path points, adds a walk. The pose comes before the walk
 * because the path's markers become children of the item and would move along with it.
 */
namespace CodeBase.GameCore;

public interface IItemViewFactory
{
    T CreateByID<T>(string id, ViewConstructionType viewConstructionType, string? objName, Node parent)
        where T : ItemView;

    /// <summary>Builds the view of a record of an episode's file, places it and gives it its walk.</summary>
    T CreateByViewData<T>(ViewDataSubstitution record, Node parent)
        where T : ItemView;
}

/// <summary>Builds item views, each with the core factory of its construction type.</summary>
public sealed class ItemViewFactory(Context context) : IItemViewFactory
{
    /// <summary>
    /// One factory per construction type, reused for each view. A type without an entry makes
    /// CreateByID throw.
    /// </summary>
    private readonly Dictionary<ViewConstructionType, IItemCoreFactory> _factories = new()
    {
        [ViewConstructionType.Icon] = context.Instantiate<IconViewFactory>(),
        [ViewConstructionType.Prefab] = context.Instantiate<ItemPrefabViewFactory>(),
        [ViewConstructionType.Sprite] = context.Instantiate<ItemSpriteViewFactory>(),
    };

    public T CreateByID<T>(string id, ViewConstructionType viewConstructionType, string? objName, Node parent)
        where T : ItemView
    {
        var factory = _factories.GetValueOrDefault(viewConstructionType)
            ?? throw new ArgumentOutOfRangeException(nameof(viewConstructionType));
        var view = factory.Create<T>(id, parent, objName);
        view.ViewConstructionType = viewConstructionType;
        return view;
    }

    public T CreateByViewData<T>(ViewDataSubstitution record, Node parent)
        where T : ItemView
    {
        var view = CreateByID<T>(record.Id, record.ViewConstructionType, record.Id, parent);
        var (position, scale, angles) = record.TransformData;
        view.Node.LocalPosition = position.ToVector2();
        view.Node.LocalScale = new(scale.x, scale.y);
        view.Node.Rotation = angles.z;
        // The parse is case-sensitive and throws on a name that SortingLayer doesn't define.
        view.SortingGroup.SortingLayer = Enum.Parse<SortingLayer>(record.SortingLayerData.SortingLayerName);
        view.SortingGroup.SortingOrder = record.SortingLayerData.SortingOrder;
        // Matches only if there is at least one point; with no movement data, or null or empty
        // points, the item stands still. A single point already makes a walk of two stops, as the
        // item's own place is the first.
        if (record.MovementData is { PointsData: [_, ..] points } walk)
        {
            AddWalk(view.Node, walk, points);
        }

        return view;
    }

    private static void AddWalk(Node item, MovementData walk, PointData[] points)
    {
        // ItemMovement reads its stops once, in Start, so the list must be filled before that
        // runs.
        var movement = item.Add(new ItemMovement { StartPointDelay = walk.StartPointDelay });
        foreach (var point in points)
        {
            var marker = new Node("point") { Position = point.WorldPosition.ToVector2() };
            // The point is given in world coordinates, so the marker must keep its world pose
            // under an item that is already moved, scaled and rotated.
            marker.SetParent(item, keepWorldPose: true);
            movement.OtherPoints.Add(new(marker, point.Delay));
        }

        if (walk.MovementListenerAnimationType == MovementListenerAnimationType.Character)
        {
            // ItemMovement looks for a listener on this node in its Start and drives the animator
            // through it.
            item.Add(new CharacterAnimator());
        }
    }
}
