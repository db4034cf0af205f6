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

public interface IColliderView
{
    /// <summary>The box that the player taps.</summary>
    BoxCollider2D BoxCollider2D { get; }
}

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
