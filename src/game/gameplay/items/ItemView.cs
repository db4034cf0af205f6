using R3;

namespace CodeBase.GameCore;

public interface IClickableView
{
    Observable<Unit> OnClick { get; }
}

public interface ISortingGroupView
{
    SortingGroup SortingGroup { get; }
}

public interface ISpriteView
{
    SpriteRenderer SpriteRenderer { get; }
}

public interface IColliderView
{
    /// <summary>The box that the player taps.</summary>
    BoxCollider2D BoxCollider2D { get; }
}

public interface IItemView : IClickableView, IColliderView
{
    string ID { get; set; }

    Node Transform { get; }

    ViewConstructionType ViewConstructionType { get; set; }
}

public interface IHiddenObjView;

/// <summary>Something on the field that can be tapped. A press that travels too far is a drag, not a tap.</summary>
public class ClickableView : Component, IClickableView, ISortingGroupView, IPointerClickHandler
{
    public const float TapTolerancePixels = 20;

    private readonly Subject<Unit> _onClick = new();

    public SortingGroup SortingGroup => Node.Get<SortingGroup>();

    public Observable<Unit> OnClick => _onClick;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.DistanceFromPress <= TapTolerancePixels)
        {
            _onClick.OnNext(Unit.Default);
        }
    }

    protected override void OnDestroy() => _onClick.Dispose();
}

public class ClickableSpriteView : ClickableView, ISpriteView
{
    public SpriteRenderer SpriteRenderer => Node.Get<SpriteRenderer>();
}

/// <summary>An item as it lies on the field.</summary>
public class ItemView : ClickableSpriteView, IItemView
{
    public string ID { get; set; } = "";

    public Node Transform => Node;

    public ViewConstructionType ViewConstructionType { get; set; }

    public BoxCollider2D BoxCollider2D => field ??= Node.AllInChildren<BoxCollider2D>().FirstOrDefault(collider => collider.Enabled)
        ?? throw new InvalidOperationException($"The item {ID} has no enabled collider.");
}

public sealed class HiddenObjectView : ItemView, IHiddenObjView;

public sealed class CurrencyView : ItemView;
