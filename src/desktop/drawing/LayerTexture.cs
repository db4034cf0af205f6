using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>
/// The texture that a layer of kept pixels is drawn into, with the commands drawn: as large as the viewport, so that stretches of
/// other lengths reuse it, and freed when the viewport or the graphics context changes.
/// </summary>
internal sealed class LayerTexture : IDisposable
{
    /// <summary>
    /// A texture that has shown nothing for this many frames is freed. Freed at once, one was made again within a second, dozens
    /// of times while the bot played, and on a software driver making one takes about a millisecond of the frame that first draws
    /// into it.
    /// </summary>
    private const int FramesKeptUnused = 120;

    private SKSurface? _surface;
    private int _framesUnused;
    private nint _context;
    private DrawCommand[] _held = [];
    private int _heldLength;

    /// <summary>Where the layer lies on the canvas.</summary>
    public SKRectI Viewport { get; private set; }

    /// <summary>The commands that the texture shows, none while it shows nothing that can be laid on.</summary>
    public ReadOnlySpan<DrawCommand> Held => _surface is null ? [] : _held.AsSpan(0, _heldLength);

    /// <summary>Frees the texture where it no longer fits <paramref name="viewport"/> or <paramref name="context"/>.</summary>
    public void Fit(SKRectI viewport, GRRecordingContext? context)
    {
        if (viewport != Viewport || (context?.Handle ?? 0) != _context)
        {
            Free();
            (Viewport, _context) = (viewport, context?.Handle ?? 0);
        }
    }

    /// <summary>
    /// The texture's canvas, cleared to <paramref name="background"/>, to draw <paramref name="stretch"/> on, or none where no
    /// texture can be had.
    /// </summary>
    public SKCanvas? Begin(ReadOnlySpan<DrawCommand> stretch, GRRecordingContext? context, SKColor background)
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

        if (_held.Length < stretch.Length)
        {
            _held = new DrawCommand[BitOperations.RoundUpToPowerOf2((uint)stretch.Length)];
        }

        stretch.CopyTo(_held);
        _heldLength = stretch.Length;
        _framesUnused = 0;
        _surface.Canvas.Clear(background);
        return _surface.Canvas;
    }

    /// <summary>Ends drawing into the texture. One that showed a picture standing in for another is drawn again next frame.</summary>
    public void End(bool isFinal)
    {
        if (!isFinal)
        {
            Forget();
        }
    }

    /// <summary>Lets go of what the texture shows, so that it is drawn anew before it is laid on again.</summary>
    public void Forget() => _heldLength = 0;

    /// <summary>Lets go of what the texture shows, in a frame that has no use for it, and frees it once that has lasted a while.</summary>
    public void Idle()
    {
        Forget();
        if (_surface is not null && ++_framesUnused >= FramesKeptUnused)
        {
            Free();
        }
    }

    /// <summary>Lays the texture on <paramref name="canvas"/> pixel for pixel.</summary>
    public void Draw(SKCanvas canvas, SKPaint? paint) => _surface!.Draw(canvas, Viewport.Left, Viewport.Top, paint);

    public void Free()
    {
        _surface?.Dispose();
        _surface = null;
        Forget();
    }

    public void Dispose() => Free();
}
