namespace TrinketTrail.Engine;

/// <summary>
/// Draws the rectangles below it in tree order. The outermost canvas covers the screen, in units that make the reference size
/// just fit; one inside another changes only the sorting and whether pointer input is taken.
/// </summary>
public sealed class Canvas : Component, IDrawScope
{
    public static Vector2 ReferenceSize => new(1080, 1920);

    /// <summary>The camera that draws it. Without a live one it is a screen overlay, whose world is the screen's pixels.</summary>
    public Camera? Camera
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    }

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    public int SortingOrder { get; set; }

    /// <summary>Lifts a nested canvas out of the order and the clipping of the canvas around it.</summary>
    public bool OverrideSorting { get; set; }

    public bool TakesPointer { get; set; } = true;

    /// <summary>The outermost canvas, which may be this one.</summary>
    public Canvas Root => Node.Parent?.FindInParents<Canvas>()?.Root ?? this;

    public float PixelsPerUnit => MathF.Min(Engine.Screen.Width / ReferenceSize.X, Engine.Screen.Height / ReferenceSize.Y);

    private Camera? LiveCamera => Camera is { IsActiveAndEnabled: true } ? Camera : null;

    /// <summary>Where on the screen a world position of this canvas is drawn.</summary>
    public Vector2 WorldToScreen(Vector2 point) => Root.LiveCamera?.WorldToScreen(point) ?? point;

    public Vector2 ScreenToWorld(Vector2 point) => Root.LiveCamera?.ScreenToWorld(point) ?? point;

    /// <summary>The point of this canvas's own rectangle that lies under a screen point.</summary>
    public Vector2 ScreenToLocal(Vector2 point) => Node.ToLocal(ScreenToWorld(point));

    void IDrawScope.Apply(ref DrawScope scope)
    {
        if (!scope.IsInCanvas || OverrideSorting)
        {
            scope.BeginGroup(new(SortingLayer, SortingOrder));
            scope.IsInSortingGroup = false;
            scope.Clip = null;
        }

        if (!scope.IsInCanvas)
        {
            scope.IsInCanvas = true;
            scope.CanvasCamera = LiveCamera;
        }

        scope.IgnoresPointer |= !TakesPointer;
    }

    internal void Fit()
    {
        if (!IsActiveAndEnabled || Root != this)
        {
            return;
        }

        var screen = Engine.Screen.Bounds;
        var view = LiveCamera?.View ?? screen;
        var rect = this.RectNode;
        rect.Size = screen.Size / PixelsPerUnit;
        rect.Scale = new(PixelsPerUnit * view.Height / screen.Height);
        rect.Position = view.Min + view.Size * rect.Pivot;
    }

    protected override void OnEnable()
    {
        Engine.Layout.Add(this);
        Fit();
    }

    protected override void OnDisable() => Engine.Layout.Remove(this);
}

/// <summary>Fades, or lets the pointer through, everything at and below its object.</summary>
public sealed class CanvasGroup : Component, IDrawScope
{
    public float Alpha { get; set; } = 1;

    public bool BlocksPointer { get; set; } = true;

    void IDrawScope.Apply(ref DrawScope scope)
    {
        scope.Alpha *= Alpha;
        scope.IgnoresPointer |= !BlocksPointer;
    }
}
