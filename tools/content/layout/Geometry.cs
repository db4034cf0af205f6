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

/// <summary>An upright rectangle in world units.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public Vector2[] Corners => [Min, new(Max.X, Min.Y), Max, new(Min.X, Max.Y)];

    public static Box Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public static Box Of(IReadOnlyCollection<Vector2> points) => new(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    public Box Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}

/// <summary>
/// A 2D transform. Unlike <see cref="Matrix3x2"/>, whose sums depend on the processor, it gives the same bits everywhere.
/// </summary>
public readonly record struct Pose(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    public static readonly Pose Identity = new(Vector2.Zero, Vector2.UnitX, Vector2.UnitY);

    public static Pose Of(Vector2 position, Vector2 scale, float degrees)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
        var right = new Vector2((float)Math.Round(cos, 5), (float)Math.Round(sin, 5));
        return new Pose(position, right * scale.X, new Vector2(-right.Y, right.X) * scale.Y);
    }

    public Vector2 Apply(Vector2 local) => Origin + Turn(local);

    public Vector2 ToLocal(Vector2 point) =>
        new Vector2(Cross(point - Origin, AxisY), Cross(AxisX, point - Origin)) / Cross(AxisX, AxisY);

    public Pose Child(Pose local) => new(Apply(local.Origin), Turn(local.AxisX), Turn(local.AxisY));

    private Vector2 Turn(Vector2 local) => AxisX * local.X + AxisY * local.Y;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
