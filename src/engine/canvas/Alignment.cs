namespace TrinketTrail.Engine;

/// <summary>A direction of a canvas; its number is the index into a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>One of nine places in a rectangle, in reading order.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignmentExtensions
{
    /// <summary>The place as fractions of the rectangle, from (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public static Vector2 ToPoint(this Alignment alignment) => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);

    /// <summary>The share of spare room that lies before the content, which is to its left or above it.</summary>
    internal static float ShareBefore(this Alignment alignment, Axis axis) =>
        axis == Axis.Horizontal ? alignment.ToPoint().X : 1 - alignment.ToPoint().Y;

    internal static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    internal static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);
}
