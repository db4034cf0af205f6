namespace TrinketTrail.Engine;

/// <summary>A component that has a place in the drawing order: it is drawn there, takes pointer input there, or both.</summary>
public abstract class Visual : Component
{
    /// <param name="isDrawn">False for one that only takes pointer input: the drawing leaves it out.</param>
    protected Visual(bool isDrawn = true) => IsDrawn = isDrawn;

    public bool IsDrawn { get; }

    /// <summary>The area, in its object's space, outside which it neither draws nor is hit.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>The box around it in the world.</summary>
    public Rect Bounds => LocalBounds.Transform(Node.LocalToWorld);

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

    /// <summary>Where the object being visited stands in the tree.</summary>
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
    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    public int SortingOrder { get; set; }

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
