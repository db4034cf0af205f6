/*
 * Places, scales and turns 2D points by an origin and two axes, and nests one such transform in
 * another.
 */
namespace TrinketTrail.Tools.Content;

/// <summary>
/// A 2D transform. Unlike <see cref="Matrix3x2"/>, whose sums depend on the processor, it gives the same bits everywhere.
/// </summary>
public readonly record struct Pose(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    public static readonly Pose Identity = new(Vector2.Zero, Vector2.UnitX, Vector2.UnitY);

    public static Pose Of(Vector2 position, Vector2 scale, float degrees)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
        // Rounding to five decimals drops the last bits of the sine and cosine, where processors
        // may differ.
        var right = new Vector2((float)Math.Round(cos, 5), (float)Math.Round(sin, 5));
        return new Pose(position, right * scale.X, new Vector2(-right.Y, right.X) * scale.Y);
    }

    public Vector2 Apply(Vector2 local) => Origin + Turn(local);

    /// <summary>
    /// Solves for the shares of both axes by Cramer's rule, so the axes must not be parallel or
    /// zero.
    /// </summary>
    public Vector2 ToLocal(Vector2 point) =>
        new Vector2(Cross(point - Origin, AxisY), Cross(AxisX, point - Origin)) / Cross(AxisX, AxisY);

    /// <summary>
    /// The axes are directions, so they are turned but not moved.
    /// </summary>
    public Pose Child(Pose local) => new(Apply(local.Origin), Turn(local.AxisX), Turn(local.AxisY));

    private Vector2 Turn(Vector2 local) => AxisX * local.X + AxisY * local.Y;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
