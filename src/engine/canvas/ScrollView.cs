namespace TrinketTrail.Engine;

/// <summary>Shows a part of a longer child, clipped to its own rectangle, and moves it by drag, wheel and inertia.</summary>
public sealed class ScrollView : Graphic, IDrawScope, IDragHandler, IWheelHandler, IUpdatable
{
    private const float UnitsPerNotch = 160;
    private const float FrictionPerSecond = 3;
    private const float SpringPerSecond = 14;
    private const float SpeedSmoothingPerSecond = 20;
    private const float RestSpeedUnitsPerSecond = 10;
    private const float RestDistanceUnits = 0.5f;
    private const float OverdragShare = 0.3f;

    private readonly Axis _axis;
    private (float Pointer, float Offset)? _dragStart;
    private float _speed;

    /// <param name="content">A child of the view's object. It is anchored to the view's left or top edge, and fills it across.</param>
    public ScrollView(RectNode content, Axis axis)
        : base(isDrawn: false)
    {
        (Content, _axis) = (content, axis);
        content.Pivot = (axis == Axis.Horizontal ? Alignment.Left : Alignment.Top).ToPoint();
        content.AnchorMin = Vector2.Zero.With(axis, content.Pivot.Along(axis));
        content.AnchorMax = Vector2.One.With(axis, content.Pivot.Along(axis));
    }

    public RectNode Content { get; }

    /// <summary>Content that is shorter than the view rests in its middle rather than at its start.</summary>
    public bool CentersShortContent { get; set; }

    /// <summary>From 0, showing the left or bottom end of the content, to 1, showing its right or top end.</summary>
    public float NormalizedPosition
    {
        get => FromStart(Overflow > 0 ? Offset / Overflow : 0);
        set
        {
            _speed = 0;
            Offset = Clamp(FromStart(value) * Overflow);
        }
    }

    /// <summary>How much of the content is out of view before the left or top edge, and beyond the opposite one.</summary>
    public (float Before, float Beyond) OutOfView => Overflow > 0 ? (Offset, Overflow - Offset) : (0, 0);

    private float Overflow => (Content.Size - LocalBounds.Size).Along(_axis);

    /// <summary>The way that the content moves to show what comes later.</summary>
    private float Forward => _axis == Axis.Horizontal ? -1 : 1;

    /// <summary>How much of the content lies before the view's left or top edge.</summary>
    private float Offset
    {
        get => Content.AnchoredPosition.Along(_axis) * Forward;
        set => Content.AnchoredPosition = Content.AnchoredPosition.With(_axis, value * Forward);
    }

    public void Update()
    {
        if (_dragStart is not null)
        {
            return;
        }

        var seconds = Engine.Loop.DeltaTime;
        var offset = Offset + _speed * seconds;
        var beyond = offset - Clamp(offset);
        var spring = MathF.Exp(-SpringPerSecond * seconds);
        _speed *= beyond == 0 ? MathF.Exp(-FrictionPerSecond * seconds) : spring * spring;
        _speed = MathF.Abs(_speed) < RestSpeedUnitsPerSecond ? 0 : _speed;
        Offset = Clamp(offset) + (Overflow <= 0 || MathF.Abs(beyond) < RestDistanceUnits ? 0 : beyond * spring);
    }

    void IDrawScope.Apply(ref DrawScope scope) => scope.Clip = scope.Clip?.Intersect(Bounds) ?? Bounds;

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        _dragStart = (Along(pointer.PressPosition), Offset);
        _speed = 0;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (_dragStart is not { } start || Overflow <= 0)
        {
            return;
        }

        var wanted = start.Offset + Along(pointer.Position) - start.Pointer;
        var offset = float.Lerp(Clamp(wanted), wanted, OverdragShare);
        if (Engine.Loop.DeltaTime is > 0 and var seconds)
        {
            _speed = float.Lerp((offset - Offset) / seconds, _speed, MathF.Exp(-SpeedSmoothingPerSecond * seconds));
        }

        Offset = offset;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => _dragStart = null;

    void IWheelHandler.OnWheel(float notches)
    {
        _speed = 0;
        Offset = Clamp(Offset - notches * UnitsPerNotch);
    }

    protected override void OnDisable() => (_dragStart, _speed) = (null, 0);

    private float FromStart(float position) => _axis == Axis.Horizontal ? position : 1 - position;

    private float Clamp(float offset) => Overflow > 0 ? Math.Clamp(offset, 0, Overflow) : CentersShortContent ? Overflow / 2 : 0;

    private float Along(Vector2 screenPoint) =>
        Node.ToLocal(Node.FindInParents<Canvas>()?.ScreenToWorld(screenPoint) ?? screenPoint).Along(_axis) * Forward;
}
