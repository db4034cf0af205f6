/*
 * Holds an axis-aligned rectangle by its two corners and derives size, centre and tests from them;
 * nothing here puts the corners in order, so a negative size or a large negative margin leaves Min
 * beyond Max.
 */
namespace TrinketTrail.Tools.Content;

/// <summary>An upright rectangle in world units.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public Vector2[] Corners => [Min, new(Max.X, Min.Y), Max, new(Min.X, Max.Y)];

    public static Box Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    /// <summary>
    /// Needs at least one point, as Aggregate without a seed throws on none.
    /// </summary>
    public static Box Of(IReadOnlyCollection<Vector2> points) => new(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    public Box Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict, so boxes that merely touch don't overlap, though Contains counts the edge as inside.
    /// </summary>
    public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}
