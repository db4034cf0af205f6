/*
 * Describes an item in the scene by its id, its node, the way it was constructed and the collider
 * that takes its taps.
 */
namespace CodeBase.GameCore;

public interface IItemView : IClickableView, IColliderView
{
    string ID { get; set; }

    Node Transform { get; }

    ViewConstructionType ViewConstructionType { get; set; }
}

public interface IHiddenObjView;

/// <summary>An item as it lies on the field.</summary>
public class ItemView : ClickableSpriteView, IItemView
{
    public string ID { get; set; } = "";

    public Node Transform => Node;

    public ViewConstructionType ViewConstructionType { get; set; }

    /// <summary>
    /// Searched once, then kept, so enabling or disabling colliders after the first read doesn't
    /// change the answer.
    /// </summary>
    public BoxCollider2D BoxCollider2D => field ??= Node.AllInChildren<BoxCollider2D>().FirstOrDefault(collider => collider.Enabled)
        ?? throw new InvalidOperationException($"The item {ID} has no enabled collider.");
}

public sealed class HiddenObjectView : ItemView, IHiddenObjView;

public sealed class CurrencyView : ItemView;
