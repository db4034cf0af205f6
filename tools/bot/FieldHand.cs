using CodeBase.CameraControl;
using CodeBase.GameCore;

namespace TrinketTrail.Tools;

/// <summary>Brings items into view with the pointer and the wheel, and taps them.</summary>
public sealed class FieldHand(GameHost game)
{
    /// <summary>The field moves further than the pointer, so a shorter drag gets there.</summary>
    private const float DragShare = 0.65f;
    private const float ShortestDragPixels = 2 * ClickableView.TapTolerancePixels;
    private const float EdgePixels = 12;
    private const int DragFrames = 6;
    private const int SettleFrames = 6;
    private const int MissesBeforeZoom = 12;

    /// <summary>Where to try an item, in shares of its collider from the middle, the middle first.</summary>
    private static readonly Vector2[] Spots =
    [
        .. from x in (float[])[0, -0.2f, 0.2f, -0.4f, 0.4f]
           from y in (float[])[0, -0.2f, 0.2f, -0.4f, 0.4f]
           orderby x * x + y * y
           select new Vector2(x, y),
    ];

    private int _misses;

    /// <summary>The part of the screen between the HUD's panels.</summary>
    public Rect FieldArea
    {
        get
        {
            var (size, panels) = (game.Engine.Screen.Size, game.Resolve<IHudPanelsPercentageProvider>());
            return Rect.FromCorners(
                new Vector2(0, size.Y * panels.BottomHudPanelWithUnsafeAreaHeightPercentage) + new Vector2(EdgePixels),
                size with { Y = size.Y * (1 - panels.TopHudPanelWithUnsafeAreaHeightPercentage) } - new Vector2(EdgePixels));
        }
    }

    private Camera Camera => game.Resolve<IMainCameraProvider>().MainCamera;

    /// <summary>A screen point at which a tap would find this item and no other, if there is one now.</summary>
    public Vector2? TapPointOf(HiddenObjPresenter item)
    {
        var (collider, area) = (item.View.BoxCollider2D, FieldArea);
        foreach (var spot in Spots)
        {
            var point = Camera.WorldToScreen(collider.Node.ToWorld(collider.Offset + spot * collider.Size));
            if (area.Contains(point) && game.Engine.Stage.Raycast(point).FirstOrDefault()?.IsAtOrBelow(item.View.Transform) == true)
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>How far the item is from the middle of the field's area, in screen pixels.</summary>
    public Vector2 OffsetOf(HiddenObjPresenter item) => Camera.WorldToScreen(item.View.BoxCollider2D.Bounds.Center) - FieldArea.Center;

    /// <summary>One move towards the item: a tap if it is in reach, or else a drag, a zoom or a short wait.</summary>
    public void Approach(HiddenObjPresenter item)
    {
        if (TapPointOf(item) is { } point)
        {
            _misses = 0;
            game.Tap(point);
            return;
        }

        var area = FieldArea;
        var drag = Vector2.Clamp(-OffsetOf(item) * DragShare, -area.Size, area.Size) * 0.9f;
        if (++_misses % MissesBeforeZoom == 0)
        {
            // At the field's edge only a closer view gets an item out from under a button.
            game.Wheel(area.Center, notches: 2);
        }
        else if (drag.Length() >= ShortestDragPixels && IsField(area.Center - drag / 2))
        {
            game.Drag(area.Center - drag / 2, area.Center + drag / 2, DragFrames);
        }
        else if (drag.Length() >= 2 * ShortestDragPixels && IsField(area.Center))
        {
            game.Drag(area.Center, area.Center + drag / 2, DragFrames);
        }

        game.RunFrames(SettleFrames);
    }

    private bool IsField(Vector2 point) =>
        PointerEvents.Receiver<IPointerPressHandler>(game.Engine.Stage.Raycast(point).FirstOrDefault()) is EpisodeBack;
}
