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
    private bool _isTinted;
    private AtlasPage? _page;
    private int _count;

    public AtlasPage? Page => _page;

    /// <summary>Adds a sprite, its pixels <paramref name="sprite"/> of <paramref name="page"/> placed on the canvas by <paramref name="place"/>.</summary>
    public void Add(AtlasPage page, SKRect sprite, SKRotationScaleMatrix place, SKColor color)
    {
        _page = page;
        if (_count == _sprites.Length)
        {
            Array.Resize(ref _sprites, 2 * _count);
            Array.Resize(ref _places, 2 * _count);
            Array.Resize(ref _colors, 2 * _count);
        }

        (_sprites[_count], _places[_count], _colors[_count]) = (sprite, place, color);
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
