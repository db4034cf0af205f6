/*
 * Drives one pooled sprite from an icon's reactive state until the icon is destroyed, and serves a
 * single Bind, because the subscriptions are then disposed for good.
 */
using R3;

namespace CodeBase.GameCore;

/// <summary>Shows a landed icon on a pooled sprite, and gives that back when the icon is destroyed.</summary>
public sealed class IconView(IRawItemView rawView, IRawIconViewFactory factory)
{
    private readonly CompositeDisposable _subscriptions = [];

    public void Bind(IconViewModel icon)
    {
        var node = rawView.Transform;
        icon.SlotChanged.Subscribe(slot => SetSlotParent(icon, slot)).AddTo(_subscriptions);
        icon.LocalScale.Subscribe(scale => node.LocalScale = scale).AddTo(_subscriptions);
        icon.LocalPosition.Subscribe(position => node.LocalPosition = position).AddTo(_subscriptions);
        icon.Order.Subscribe(order => rawView.SetOrder(SortingLayer.HUD, order)).AddTo(_subscriptions);
        // The property emits its current false on subscribing, hence the filter.
        icon.Destroyed.Where(isDestroyed => isDestroyed).Subscribe(_ =>
        {
            factory.ReturnToPool(rawView);
            _subscriptions.Dispose();
            icon.Dispose();
        }).AddTo(_subscriptions);
    }

    private void SetSlotParent(IconViewModel icon, RectNode slot)
    {
        rawView.Transform.SetParent(slot, keepWorldPose: true);
        // Reparenting keeps the sprite in place on screen, so its new local offset is written back
        // for a slide to start from there.
        icon.LocalPosition.Value = rawView.Transform.LocalPosition;
    }
}
