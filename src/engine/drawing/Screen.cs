namespace TrinketTrail.Engine;

/// <summary>The picture's area in pixels, with the origin in the lower left corner. The host keeps it up to date.</summary>
public sealed class Screen
{
    public Vector2 Size { get; set; } = new(540, 960);

    /// <summary>The edges that the device covers, such as a notch.</summary>
    public Insets UnsafeEdges { get; set; }

    public float Width => Size.X;

    public float Height => Size.Y;

    public float Aspect => Width / Height;

    public Rect Bounds => new(0, 0, Width, Height);

    public Rect SafeArea =>
        Rect.FromCorners(new(UnsafeEdges.Left, UnsafeEdges.Bottom), Size - new Vector2(UnsafeEdges.Right, UnsafeEdges.Top));
}
