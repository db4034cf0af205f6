namespace CodeBase.Tutorial;

/// <summary>Places the tutorial's overlay over things in the world.</summary>
public static class PositionConverter
{
    /// <summary>The canvas's own point that lies on the screen where <paramref name="camera"/> shows the world position.</summary>
    public static Vector2 GetCanvasPosition(Camera camera, Canvas canvas, Vector2 worldPosition) =>
        canvas.ScreenToLocal(camera.WorldToScreen(worldPosition));
}
