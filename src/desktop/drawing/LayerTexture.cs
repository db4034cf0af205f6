using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>
/// The texture that a layer of kept pixels is drawn into: as large as the viewport, so that stretches of other lengths reuse it,
/// and freed when the viewport or the graphics context changes.
/// </summary>
internal sealed class LayerTexture : IDisposable
{
    private SKSurface? _surface;
    private nint _context;

    /// <summary>Where the layer lies on the canvas.</summary>
    public SKRectI Viewport { get; private set; }

    public bool IsMade => _surface is not null;

    /// <summary>Frees the texture where it no longer fits <paramref name="viewport"/> or <paramref name="context"/>.</summary>
    public void Fit(SKRectI viewport, GRRecordingContext? context)
    {
        if (viewport != Viewport || (context?.Handle ?? 0) != _context)
        {
            Free();
            (Viewport, _context) = (viewport, context?.Handle ?? 0);
        }
    }

    /// <summary>The texture's canvas, cleared to <paramref name="background"/>, or none where no texture can be had.</summary>
    public SKCanvas? Begin(GRRecordingContext? context, SKColor background)
    {
        if (_surface is null)
        {
            var info = new SKImageInfo(Viewport.Width, Viewport.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _surface = context is null ? SKSurface.Create(info) : SKSurface.Create(context, budgeted: true, info);
            if (_surface is null)
            {
                return null;
            }
        }

        _surface.Canvas.Clear(background);
        return _surface.Canvas;
    }

    /// <summary>Lays the texture on <paramref name="canvas"/> pixel for pixel.</summary>
    public void Draw(SKCanvas canvas, SKPaint? paint) => _surface!.Draw(canvas, Viewport.Left, Viewport.Top, paint);

    public void Free()
    {
        _surface?.Dispose();
        _surface = null;
    }

    public void Dispose() => Free();
}
