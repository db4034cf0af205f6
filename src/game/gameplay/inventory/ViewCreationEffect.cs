namespace CodeBase.GameCore;

public interface IViewCreationEffect
{
    /// <summary>Flies a new icon from its item's place on the field into its slot.</summary>
    void HandleModelAdd(IconViewModel icon, Action onComplete);

    /// <summary>Removes every icon and stops every flight.</summary>
    void Clear();

    /// <summary>Gives the icon's item back to the field; the item itself flies there from the icon's slot.</summary>
    void HandleModelRemoveOnField(IconViewModel icon, Action? onComplete = null);

    /// <summary>Puts an item that is on its way back to the field in its place at once.</summary>
    void FinishReturn(IItemModel item);
}

/// <summary>The flights between the field and the panel.</summary>
public sealed class ViewCreationEffect(
    IRawIconViewFactory iconFactory,
    IMatchingSlotsProvider slots,
    IAllHiddenPresenters hiddenItems,
    IHudToMainConverter converter,
    Waits sceneWaits) : IViewCreationEffect
{
    private const float IconScalePerSlotUnit = 0.69f;
    private const float RiseSeconds = 0.2f;
    private const float FlightSeconds = 0.4f;
    private const float ShrinkSeconds = 0.32f;
    private const float RiseScale = 3;
    private const float RiseCanvasUnits = 100;
    private const float RiseWorldUnits = 1;
    private const float LargeItemWorldUnits = 3;

    private readonly HashSet<IRawItemView> _views = [];

    /// <summary>For each item on its way back, what puts it in its place at once.</summary>
    private readonly Dictionary<IItemModel, Action> _landings = [];
    private WaitScope _episode = sceneWaits.NewScope();

    public void HandleModelAdd(IconViewModel icon, Action onComplete)
    {
        // An item can be found again on its way back, while it is still among the HUD's coordinates.
        FinishReturn(icon.ItemModel);

        var start = hiddenItems.PresentersByModels[icon.ItemModel].View.BoxCollider2D.Bounds.Center;
        var scale = slots.SlotsRects[0].Width * IconScalePerSlotUnit;
        var view = iconFactory.Create(
            icon.ItemModel.Id, slots.SlotsRects[icon.IndexSlot], SortingLayer.HUD, scale, IconViewModel.RestingOrder);
        _views.Add(view);

        var node = view.Transform;
        node.Position = converter.MainToHudPosition(start);
        _episode.Wait.Sequence()
            .Append(node.TweenScale(scale * RiseScale, RiseSeconds))
            .Join(node.TweenLocalPosition(node.LocalPosition + new Vector2(0, RiseCanvasUnits), RiseSeconds))
            .Append(node.TweenScale(scale, ShrinkSeconds))
            .Join(node.TweenLocalPosition(Vector2.Zero, FlightSeconds))
            .OnComplete(() =>
            {
                onComplete();
                icon.LocalScale.Value = new(scale);
                new IconView(view, iconFactory).Bind(icon);
            });
    }

    public void FinishReturn(IItemModel item) => _landings.GetValueOrDefault(item)?.Invoke();

    public void Clear()
    {
        _episode.Dispose();
        _episode = sceneWaits.NewScope();
        _landings.Clear();
        foreach (var view in _views)
        {
            iconFactory.ReturnToPool(view);
        }

        _views.Clear();
        iconFactory.ClearPool();
    }

    public void HandleModelRemoveOnField(IconViewModel icon, Action? onComplete = null)
    {
        var presenter = hiddenItems.PresentersByModels[icon.ItemModel];
        var item = presenter.View.Transform;
        var sorting = item.Get<SortingGroup>();
        var (endPosition, endScale, endLayer) = (item.Position, item.LocalScale, sorting.SortingLayer);
        var startScale = IsLarge(presenter.View.BoxCollider2D) ? endScale / 2 : endScale;

        hiddenItems.RaiseReturnOnField(icon.ItemModel);
        presenter.OnMoveToField();

        // It rises from its slot in the HUD camera's view, and is then handed over to the main camera's.
        item.Position = slots.SlotsRects[icon.IndexSlot].Position;
        item.LocalScale = startScale * converter.CameraOrthographicSizeFactor;
        sorting.SortingLayer = SortingLayer.AboveHUD;
        var flight = _episode.Wait.Sequence()
            .Append(item.TweenPosition(item.Position + new Vector2(0, RiseWorldUnits), RiseSeconds))
            .AppendCallback(() => (item.Position, item.LocalScale) = (converter.HudToMainPosition(item.Position), startScale))
            .Append(item.TweenPosition(endPosition, FlightSeconds))
            .Join(item.TweenScale(endScale, FlightSeconds));
        flight.OnComplete(Land);
        _landings[icon.ItemModel] = Land;

        void Land()
        {
            flight.Kill();
            _landings.Remove(icon.ItemModel);
            (item.Position, item.LocalScale, sorting.SortingLayer) = (endPosition, endScale, endLayer);
            onComplete?.Invoke();
        }
    }

    private static bool IsLarge(BoxCollider2D collider) =>
        collider.Size * Vector2.Abs(collider.Node.LocalScale) is { X: > LargeItemWorldUnits } or { Y: > LargeItemWorldUnits };
}
