/*
 * Returns changed copies through with expressions and leaves the argument as it was, so a caller
 * must assign the result.
 */
namespace CodeBase.Utils;

/// <summary>Copies of a colour or a vector with one component changed.</summary>
public static class Extensions
{
    /// <summary>
    /// Lacks the this modifier, so it is called as Extensions.WithAlpha(color, 0.5f), not on the
    /// colour.
    /// </summary>
    public static Color WithAlpha(Color color, float alpha) => color with { A = alpha };

    public static Vector2 WithX(this Vector2 v, float x) => v with { X = x };

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector2 WithY(this Vector2 v, float y) => v with { Y = y };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    /// <summary>
    /// Adds to the component: (3, 4) with x = 2 gives (5, 4).
    /// </summary>
    public static Vector2 AddX(this Vector2 v, float x) => v.WithX(v.X + x);

    public static Vector3 AddX(this Vector3 v, float x) => v.WithX(v.X + x);

    public static Vector2 AddY(this Vector2 v, float y) => v.WithY(v.Y + y);

    public static Vector3 AddY(this Vector3 v, float y) => v.WithY(v.Y + y);
}
