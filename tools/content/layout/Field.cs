namespace TrinketTrail.Tools.Content;

/// <summary>The playing field, and how a map's pixels lie on it.</summary>
public static class Field
{
    public static readonly Vector2 Size = new(40.857597f, 20.428799f);
    public static readonly Vector2 MapPixels = new(4086, 2043);
    public static readonly Box Bounds = Box.Around(Vector2.Zero, Size);

    public static Vector2 FromMap(Vector2 pixel) => (pixel - MapPixels / 2) * new Vector2(1, -1) / Picture.PixelsPerUnit;

    public static Vector2 ToMap(Vector2 point) => point * new Vector2(1, -1) * Picture.PixelsPerUnit + MapPixels / 2;

    /// <summary>
    /// To the hundredth that the files keep, so that a layout is judged as it will be read. Adding 0 drops a zero's sign.
    /// </summary>
    public static float Round(float value) => (float)Math.Round((double)value, 2) + 0f;

    public static Vector2 Round(Vector2 point) => new(Round(point.X), Round(point.Y));

    /// <summary>
    /// The sorting order of what stands at this height: lower on the screen is in front, and all of it above flat clutter.
    /// </summary>
    public static int OrderAt(float footY) => 8000 - 2 * (int)MathF.Round(footY * Picture.PixelsPerUnit);
}
