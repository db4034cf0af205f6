using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>Pictures from one page that follow one another in the drawing order, kept to be drawn in one call.</summary>
internal sealed class SpriteRun
{
    private const int MinLength = 8;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>
    /// The drawing library takes whole arrays. One set is kept for each power of two, and what a run leaves unused of one is
    /// filled with sprites of no size, so that a run of a new length allocates nothing.
    /// </summary>
    private readonly (SKRect[] Sprites, SKRotationScaleMatrix[] Places, SKColor[] Colors)?[] _arrays = new (SKRect[], SKRotationScaleMatrix[], SKColor[])?[32];

    private SKRect[] _sprites = new SKRect[64];
    private SKRotationScaleMatrix[] _places = new SKRotationScaleMatrix[64];
    private SKColor[] _colors = new SKColor[64];
    private SKRect[] _bounds = new SKRect[64];
    private bool _isTinted;
    private AtlasPage? _page;
    private int _count;

    public AtlasPage? Page => _page;

    /// <summary>The pixels of the canvas that a sprite of <paramref name="width"/> by <paramref name="height"/> pixels placed by <paramref name="place"/> may touch.</summary>
    public static SKRect BoundsOf(SKRotationScaleMatrix place, float width, float height)
    {
        var (x, y) = (new Vector4(0, width, 0, width), new Vector4(0, 0, height, height));
        var across = place.SCos * x - place.SSin * y + new Vector4(place.TX);
        var down = place.SSin * x + place.SCos * y + new Vector4(place.TY);
        var left = MathF.Min(MathF.Min(across.X, across.Y), MathF.Min(across.Z, across.W));
        var right = MathF.Max(MathF.Max(across.X, across.Y), MathF.Max(across.Z, across.W));
        var top = MathF.Min(MathF.Min(down.X, down.Y), MathF.Min(down.Z, down.W));
        var bottom = MathF.Max(MathF.Max(down.X, down.Y), MathF.Max(down.Z, down.W));
        return new(left - 1, top - 1, right + 1, bottom + 1);
    }

    /// <summary>Whether a sprite that touches <paramref name="bounds"/> would touch any that was added.</summary>
    public bool Overlaps(SKRect bounds)
    {
        foreach (var added in _bounds.AsSpan(0, _count))
        {
            if (added.IntersectsWithInclusive(bounds))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Adds a sprite, its pixels <paramref name="sprite"/> of <paramref name="page"/> placed on the canvas by <paramref name="place"/>,
    /// which touches <paramref name="bounds"/> of the canvas.
    /// </summary>
    public void Add(AtlasPage page, SKRect sprite, SKRotationScaleMatrix place, SKColor color, SKRect bounds)
    {
        _page = page;
        if (_count == _sprites.Length)
        {
            Array.Resize(ref _sprites, 2 * _count);
            Array.Resize(ref _places, 2 * _count);
            Array.Resize(ref _colors, 2 * _count);
            Array.Resize(ref _bounds, 2 * _count);
        }

        (_sprites[_count], _places[_count], _colors[_count], _bounds[_count]) = (sprite, place, color, bounds);
        _isTinted |= color != SKColors.White;
        _count++;
    }

    /// <summary>Forgets what was added, as after a frame that failed.</summary>
    public void Discard() => (_count, _page, _isTinted) = (0, null, false);

    /// <summary>Draws what was added, with no matrix on the canvas, and starts again.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (_count == 0 || _page is not { IsDisposed: false } page)
        {
            (_count, _page, _isTinted) = (0, null, false);
            return;
        }

        var length = Math.Max(MinLength, (int)BitOperations.RoundUpToPowerOf2((uint)_count));
        ref var slot = ref _arrays[BitOperations.Log2((uint)length)];
        var arrays = slot ??= (new SKRect[length], new SKRotationScaleMatrix[length], new SKColor[length]);
        _sprites.AsSpan(0, _count).CopyTo(arrays.Sprites);
        _places.AsSpan(0, _count).CopyTo(arrays.Places);
        _colors.AsSpan(0, _count).CopyTo(arrays.Colors);
        arrays.Sprites.AsSpan(_count).Clear();
        arrays.Places.AsSpan(_count).Clear();
        arrays.Colors.AsSpan(_count).Clear();
        canvas.ResetMatrix();

        // Each sprite's colour multiplies its pixels: the tint, and the alpha that fades it.
        canvas.DrawAtlas(page.Image, arrays.Sprites, arrays.Places, _isTinted ? arrays.Colors : null, SKBlendMode.Modulate, Sampling, null);
        (_count, _page, _isTinted) = (0, null, false);
    }
}
