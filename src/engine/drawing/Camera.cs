namespace TrinketTrail.Engine;

/// <summary>An orthographic view of the world, centred on its object. Cameras draw by ascending <see cref="Depth"/>.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public int Depth { get; init; }

    /// <summary>Fills the screen before anything is drawn, when this is the first camera.</summary>
    public Color Background { get; init; } = Color.Black;

    public float Aspect => Engine.Screen.Aspect;

    /// <summary>The part of the world that is in view.</summary>
    public Rect View => Rect.FromCenter(Node.Position, new Vector2(Aspect, 1) * (2 * OrthographicSize));

    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Node.Position)
        * Matrix3x2.CreateScale(Engine.Screen.Height / (2 * OrthographicSize))
        * Matrix3x2.CreateTranslation(Engine.Screen.Size / 2);

    public Vector2 WorldToScreen(Vector2 point) => WorldToViewport(point) * Engine.Screen.Size;

    public Vector2 ScreenToWorld(Vector2 point) => ViewportToWorld(point / Engine.Screen.Size);

    /// <summary>The viewport runs from (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public Vector2 WorldToViewport(Vector2 point) => (point - View.Min) / View.Size;

    public Vector2 ViewportToWorld(Vector2 point) => View.Min + point * View.Size;

    protected override void OnEnable() => Engine.Stage.Add(this);

    protected override void OnDisable() => Engine.Stage.Remove(this);
}
