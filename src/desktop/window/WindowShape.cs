using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>How large the window starts, and where in it the picture lies.</summary>
public static class WindowShape
{
    private const float NarrowestAspect = 9f / 21;
    private const float WidestAspect = 3f / 4;

    /// <summary>The rest is for the title bar and the frame.</summary>
    private const float UsableShareOfDesktop = 0.92f;

    private static readonly Vector2 Preferred = new(540, 960);

    /// <summary>The preferred size, enlarged as the display enlarges all windows, or as much of it as fits.</summary>
    public static SKSizeI DefaultSize(Vector2 desktop, float displayScale)
    {
        var room = desktop * UsableShareOfDesktop / Preferred;
        var size = Vector2.Round(Preferred * Math.Min(displayScale, Math.Min(room.X, room.Y)));
        return new((int)size.X, (int)size.Y);
    }

    /// <summary>The largest picture of an allowed shape, in the middle of a window of that many pixels.</summary>
    public static SKRectI Viewport(SKSizeI window)
    {
        var width = Math.Clamp((int)MathF.Round(window.Height * WidestAspect), 1, window.Width);
        var height = Math.Clamp((int)MathF.Round(window.Width / NarrowestAspect), 1, window.Height);
        return SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }
}
