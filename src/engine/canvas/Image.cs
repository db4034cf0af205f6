namespace TrinketTrail.Engine;

/// <summary>How a picture is brought into a rectangle of another shape.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>Keeps its aspect and lies wholly inside.</summary>
    Contain,

    /// <summary>Keeps its aspect and covers the rectangle, reaching beyond two of its sides.</summary>
    Cover,
}

/// <summary>A tinted picture in a rectangle. Without a picture it draws nothing; a plain colour is a <see cref="Box"/>.</summary>
/// <param name="path">The resource to show, such as "UI/coin". Templates are built without an engine, so it is loaded on waking.</param>
public sealed class Image(string? path = null) : Graphic
{
    private string? _pathToLoad = path;

    public Sprite? Sprite
    {
        get
        {
            if (_pathToLoad is { } pending && Node.EngineOrNull is { } engine)
            {
                _pathToLoad = null;
                field = engine.Resources.Get<Sprite>(pending);
            }

            return field;
        }

        set => (field, _pathToLoad) = (value, null);
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set, as for a passing state.</summary>
    public Sprite? OverrideSprite { get; set; }

    public ImageFit Fit { get; set; }

    /// <summary>The borders of the picture, in art pixels, that don't stretch.</summary>
    public Insets Slices { get; set; }

    protected internal override void Draw(in Painter painter)
    {
        if ((OverrideSprite ?? Sprite)?.Picture is not { } picture)
        {
            return;
        }

        var rect = LocalBounds;
        if (Fit != ImageFit.Stretch)
        {
            var scale = rect.Size / picture.Size;
            var factor = Fit == ImageFit.Contain ? MathF.Min(scale.X, scale.Y) : MathF.Max(scale.X, scale.Y);
            rect = Rect.FromCenter(rect.Center, picture.Size * factor);
        }

        painter.Draw(
            Node.LocalToWorld,
            new DrawCommand { Kind = DrawKind.Picture, Picture = picture, Rect = rect, Color = Color, Slices = Slices });
    }

    protected override void Awake() => _ = Sprite;
}
