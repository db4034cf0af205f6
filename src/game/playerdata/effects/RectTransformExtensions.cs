namespace EffectsRewards;

public static class RectTransformExtensions
{
    /// <summary>The place of a rectangle of an overlay canvas, in pixels from the screen's upper left corner.</summary>
    public static Rect RectTransformToScreenSpace(this RectNode rect)
    {
        var size = rect.Size * rect.Scale;
        var top = rect.Position.Y + size.Y * (1 - rect.Pivot.Y);
        return new(rect.Position.X - size.X * rect.Pivot.X, rect.Engine.Screen.Height - top, size.X, size.Y);
    }
}
