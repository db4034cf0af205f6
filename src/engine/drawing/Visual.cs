namespace TrinketTrail.Engine;

/// <summary>A component that has a place in the drawing order: it is drawn there, takes pointer input there, or both.</summary>
public abstract class Visual : Component
{
    private readonly bool _keepsBounds;
    private Rect _bounds;
    private bool _isBoundsCurrent;

    /// <param name="isDrawn">False for one that only takes pointer input: the drawing leaves it out.</param>
    /// <param name="keepsBounds">
    /// True for one that calls <see cref="InvalidateBounds"/> whenever its local bounds change: its box in the world is then
    /// kept until that or its object's transform changes.
    /// </param>
    protected Visual(bool isDrawn = true, bool keepsBounds = false) => (IsDrawn, _keepsBounds) = (isDrawn, keepsBounds);

    public bool IsDrawn { get; }

    /// <summary>The stage that keeps this visual's box while it keeps its order, and where.</summary>
    internal Stage? BoxKeeper { get; set; }

    internal int BoxSlot { get; set; }

    /// <summary>Whether its box in the world is kept from frame to frame; see the constructor.</summary>
    internal bool KeepsBounds => _keepsBounds;

    /// <summary>The area, in its object's space, outside which it neither draws nor is hit.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>The box around it in the world.</summary>
    public Rect Bounds
    {
        get
        {
            // The drawing culls every visual in every frame, and most of them stand still.
            if (_isBoundsCurrent)
            {
                return _bounds;
            }

            var bounds = LocalBounds.Transform(Node.LocalToWorld);
            (_bounds, _isBoundsCurrent) = (bounds, _keepsBounds);
            return bounds;
        }
    }

    /// <summary>Says that <see cref="LocalBounds"/> has changed, or that the object's transform has.</summary>
    protected internal void InvalidateBounds()
    {
        _isBoundsCurrent = false;
        NodeOrNull?.InvalidateBox();
        BoxKeeper?.InvalidateBox(BoxSlot);
    }

    /// <summary>Its own layer and order, or none when it is drawn in tree order with its canvas.</summary>
    protected internal virtual SortKey? Sorting => null;

    protected internal virtual void Draw(in Painter painter)
    {
    }

    protected internal virtual bool IsHit(Vector2 worldPoint) => false;
}

public readonly record struct SortKey(SortingLayer Layer, int Order)
{
    internal long Rank => ((long)Layer << 32) + Order;

    // The comparison that a record makes for itself boxes the layer in the precompiled code, and the stage compares keys in
    // every frame.
    public bool Equals(SortKey other) => Rank == other.Rank;

    public override int GetHashCode() => Rank.GetHashCode();
}

/// <summary>A component that changes how everything at and below its object is drawn and hit.</summary>
public interface IDrawScope
{
    void Apply(ref DrawScope scope);
}

/// <summary>What the objects above a visual have settled for it.</summary>
public struct DrawScope
{
    /// <summary>The place in the order of the canvas or sorting group that it is drawn with.</summary>
    public SortKey Group;

    /// <summary>Where that group stands in the tree; it keeps groups of equal order apart.</summary>
    public int GroupPosition;

    /// <summary>Where the object whose scopes are being applied stands in the tree.</summary>
    public int Position;

    /// <summary>In a sorting group even visuals with an order of their own stay with the group.</summary>
    public bool IsInSortingGroup;

    /// <summary>Under a canvas only <see cref="CanvasCamera"/> draws; without one, the overlay does, whose world is the screen.</summary>
    public bool IsInCanvas;

    public Camera? CanvasCamera;

    public float Alpha;

    /// <summary>In world space.</summary>
    public Rect? Clip;

    public bool IgnoresPointer;

    public void BeginGroup(SortKey key)
    {
        Group = key;
        GroupPosition = Position;
    }
}

/// <summary>Sorts everything at and below its object as one; inside, the visuals' own orders still count.</summary>
public sealed class SortingGroup : Component, IDrawScope
{
    // The stage keeps its order while no group's place changes, and hears when one does.
    public SortingLayer SortingLayer
    {
        get;
        set => SetSorting(ref field, value);
    } = SortingLayer.Default;

    public int SortingOrder
    {
        get;
        set => SetSorting(ref field, value);
    }

    /// <summary>Takes its own place in the order even when it lies inside another group.</summary>
    public bool SortAtRoot { get; init; }

    void IDrawScope.Apply(ref DrawScope scope)
    {
        if (!scope.IsInSortingGroup || SortAtRoot)
        {
            scope.BeginGroup(new(SortingLayer, SortingOrder));
            scope.IsInSortingGroup = true;
        }
    }
}
