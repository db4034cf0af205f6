namespace TrinketTrail.Engine;

/// <summary>What fills a rectangle of a canvas.</summary>
public abstract class Graphic(bool isDrawn = true) : Visual(isDrawn, keepsBounds: true), ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at its rectangle, however transparent that is.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>Its object's rectangle, which tells it of every change.</summary>
    public sealed override Rect LocalBounds => this.RectNode.Rect;

    protected internal override bool IsHit(Vector2 worldPoint) => TakesPointer && Node.Covers(LocalBounds, worldPoint);
}

/// <summary>Takes pointer input and draws nothing.</summary>
public sealed class HitArea() : Graphic(isDrawn: false);

/// <summary>A rounded rectangle, sharp at any size.</summary>
public sealed class Box : Graphic
{
    /// <summary>Anything beyond half the shorter side makes round ends.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The outline lies inside the rectangle.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    protected internal override void Draw(in Painter painter)
    {
        var rect = LocalBounds;
        painter.Draw(Node.LocalToWorld, new DrawCommand
        {
            Kind = DrawKind.Box,
            Rect = rect,
            Color = Color,
            CornerRadius = MathF.Min(CornerRadius, MathF.Min(rect.Width, rect.Height) / 2),
            OutlineWidth = OutlineWidth,
            OutlineColor = OutlineColor,
        });
    }
}
