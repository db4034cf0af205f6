namespace TrinketTrail.Engine;

/// <summary>
/// An object with a rectangle. Its anchors are fractions of its parent's rectangle (a plain parent is a point), and its origin is
/// its pivot. It starts centred and without a size; a layout group sizes such a child itself.
/// </summary>
public sealed class RectNode(string name = "") : Node(name)
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _sizeDelta;

    public Vector2 AnchorMin
    {
        get;
        set => Set(ref field, value);
    } = Middle;

    public Vector2 AnchorMax
    {
        get;
        set => Set(ref field, value);
    } = Middle;

    /// <summary>Where the origin lies in the rectangle, as fractions of it. Changing it moves the rectangle, not the origin.</summary>
    public Vector2 Pivot
    {
        get;
        set => Set(ref field, value);
    } = Middle;

    /// <summary>The pivot's distance from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Resize(value, value);
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Rect.Width;
        set => Resize(Axis.Horizontal, value);
    }

    public float Height
    {
        get => Rect.Height;
        set => Resize(Axis.Vertical, value);
    }

    public override Vector2 LocalPosition
    {
        get => base.LocalPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The rectangle in this object's own space.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The box around the rectangle in the world; its <c>Min</c> and <c>Max</c> are the world corners.</summary>
    public Rect WorldRect => Rect.Transform(LocalToWorld);

    /// <summary>The size delta as it was last given, whatever layout has made of it since.</summary>
    internal Vector2 GivenSize { get; private set; }

    private Rect ParentRect => (Parent as RectNode)?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * AnchorMin + AnchorSpan * Pivot;

    /// <summary>Covers the parent, less <paramref name="margins"/>.</summary>
    public RectNode Stretch(Insets margins = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new(margins.Left, margins.Bottom), new(-margins.Right, -margins.Top));
        return this;
    }

    /// <summary>Has the layout that this object takes part in redone before the next picture.</summary>
    internal void InvalidateLayout() => EngineOrNull?.Layout.Invalidate(this);

    /// <summary>Sizes the rectangle on behalf of layout, which leaves <see cref="GivenSize"/> alone.</summary>
    internal void DriveSize(Axis axis, float size) => Set(ref _sizeDelta, _sizeDelta.With(axis, size - AnchorSpan.Along(axis)));

    /// <summary>Places the rectangle on behalf of a layout group, <paramref name="start"/> from the parent's left or top edge.</summary>
    internal void Drive(Axis axis, float start, float size)
    {
        AnchorMin = AnchorMax = Alignment.TopLeft.ToPoint();
        DriveSize(axis, size);
        AnchoredPosition = AnchoredPosition.With(axis, axis == Axis.Horizontal ? start + size * Pivot.X : -start - size * (1 - Pivot.Y));
    }

    protected override void OnParentChanged() => Refresh();

    protected override void OnChildrenChanged() => InvalidateLayout();

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private void Resize(Axis axis, float size)
    {
        var delta = size - AnchorSpan.Along(axis);
        Resize(_sizeDelta.With(axis, delta), GivenSize.With(axis, delta));
    }

    private void Resize(Vector2 sizeDelta, Vector2 givenSize)
    {
        if (GivenSize != givenSize)
        {
            GivenSize = givenSize;
            InvalidateLayout();
        }

        Set(ref _sizeDelta, sizeDelta);
    }

    private void Set(ref Vector2 current, Vector2 value)
    {
        if (current != value)
        {
            current = value;
            Refresh();
        }
    }

    private void Refresh()
    {
        base.LocalPosition = AnchorPoint + AnchoredPosition;
        var size = Vector2.Max(AnchorSpan + _sizeDelta, Vector2.Zero);
        var rect = new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        foreach (var visual in Visuals)
        {
            visual.InvalidateBounds();
        }

        InvalidateLayout();
        foreach (var child in ChildList)
        {
            (child as RectNode)?.Refresh();
        }
    }
}

public static class RectNodeExtensions
{
    extension(IWidget widget)
    {
        /// <summary>The widget's object, which must have a rectangle.</summary>
        public RectNode RectNode =>
            widget.Node as RectNode ?? throw new InvalidOperationException($"{widget.Node.Name} has no rectangle.");
    }
}
