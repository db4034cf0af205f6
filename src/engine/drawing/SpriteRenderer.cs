namespace TrinketTrail.Engine;

/// <summary>Draws a sprite in the world, centred on its object.</summary>
public sealed class SpriteRenderer() : Visual(keepsBounds: true), ITinted
{
    private Vector2 _size;
    private IPicture? _picture;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;

            // Culling and drawing ask every sprite in view for these in every frame; this spares each a visit to the sprite.
            (_size, _picture) = (value?.Size ?? Vector2.Zero, value?.Picture);
            InvalidateBounds();
        }
    }

    /// <summary>A resource to show, such as "UI/star". Templates are built without an engine, so it is loaded on waking.</summary>
    public string? ResourcePath { get; init; }

    public Color Color { get; set; } = Color.White;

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

    public override Rect LocalBounds => Rect.FromCenter(Vector2.Zero, _size);

    protected internal override SortKey? Sorting => new(SortingLayer, SortingOrder);

    protected internal override void Draw(in Painter painter)
    {
        if (_picture is not null)
        {
            painter.DrawPicture(Node.LocalToWorld, _picture, LocalBounds, Color);
        }
    }

    protected override void Awake() => Sprite ??= ResourcePath is null ? null : Engine.Resources.Load<Sprite>(ResourcePath);
}
