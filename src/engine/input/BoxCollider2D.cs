namespace TrinketTrail.Engine;

/// <summary>A box in the world that takes pointer input, at the place in the drawing order of the sprite on its object.</summary>
public sealed class BoxCollider2D() : Visual(isDrawn: false, keepsBounds: true)
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            InvalidateBounds();
        }
    } = Vector2.One;

    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            InvalidateBounds();
        }
    }

    public override Rect LocalBounds => Rect.FromCenter(Offset, Size);

    protected internal override SortKey? Sorting => Node.Find<SpriteRenderer>()?.Sorting ?? new(SortingLayer.Default, 0);

    protected internal override bool IsHit(Vector2 worldPoint) => Node.Covers(LocalBounds, worldPoint);
}
