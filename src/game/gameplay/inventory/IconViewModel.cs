using R3;

namespace CodeBase.GameCore;

/// <summary>One icon of the panel, from its item's insertion to the end of its match or the start of its flight back.</summary>
public sealed class IconViewModel(IItemModel itemModel, int indexSlot) : IDisposable
{
    /// <summary>Just in front of the HUD's canvas.</summary>
    public const int RestingOrder = 1;

    private readonly Subject<RectNode> _slot = new();

    public IItemModel ItemModel => itemModel;

    /// <summary>The slot that the icon stands in or is on its way to.</summary>
    public int IndexSlot { get; set; } = indexSlot;

    /// <summary>The slot that its item has in the model, which the icon may have yet to follow.</summary>
    public int ModelSlot { get; set; } = indexSlot;

    public ReactiveProperty<Vector2> LocalPosition { get; } = new();

    public ReactiveProperty<Vector2> LocalScale { get; } = new();

    public ReactiveProperty<bool> Destroyed { get; } = new();

    public ReactiveProperty<int> Order { get; } = new(RestingOrder);

    public Observable<RectNode> SlotChanged => _slot;

    public bool IsAppearing { get; set; }

    public bool IsReplacing { get; set; }

    public bool IsRemoving { get; set; }

    public void RaiseSlotChanged(RectNode rect) => _slot.OnNext(rect);

    public void Dispose() => Disposable.Dispose(LocalPosition, LocalScale, Destroyed, Order);
}
