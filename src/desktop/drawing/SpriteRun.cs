using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>Pictures from one page that follow one another in the drawing order, kept to be drawn in one call.</summary>
internal sealed class SpriteRun
{
    private const int FramesBetweenTrims = 30;
    private const int FramesKeptUnused = 120;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>The drawing library takes whole arrays; one set is kept for each length that recurs.</summary>
    private readonly Dictionary<int, (SKRect[] Sprites, SKRotationScaleMatrix[] Places, SKColor[] Colors, long LastUsed)> _arrays = [];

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

    /// <summary>Draws what was added, with no matrix on the canvas, and starts again.</summary>
    public void Draw(SKCanvas canvas, long frame)
    {
        if (_count == 0 || _page is not { IsDisposed: false } page)
        {
            (_count, _page, _isTinted) = (0, null, false);
            return;
        }

        ref var arrays = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_arrays, _count, out var exists);
        if (!exists)
        {
            arrays = (new SKRect[_count], new SKRotationScaleMatrix[_count], new SKColor[_count], 0);
        }

        arrays.LastUsed = frame;
        _sprites.AsSpan(0, _count).CopyTo(arrays.Sprites);
        _places.AsSpan(0, _count).CopyTo(arrays.Places);
        _colors.AsSpan(0, _count).CopyTo(arrays.Colors);
        canvas.ResetMatrix();

        // Each sprite's colour multiplies its pixels: the tint, and the alpha that fades it.
        canvas.DrawAtlas(page.Image, arrays.Sprites, arrays.Places, _isTinted ? arrays.Colors : null, SKBlendMode.Modulate, Sampling, null);
        (_count, _page, _isTinted) = (0, null, false);
        if (frame % FramesBetweenTrims == 0)
        {
            Trim(frame - FramesKeptUnused);
        }
    }

    private void Trim(long frame)
    {
        foreach (var (length, arrays) in _arrays)
        {
            if (arrays.LastUsed < frame)
            {
                _arrays.Remove(length);
            }
        }
    }
}
