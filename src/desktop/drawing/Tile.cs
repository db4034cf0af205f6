using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>A rectangle of a raster's pixels, painted by a worker or by the frame that needs it, whichever comes first.</summary>
internal sealed class Tile(SvgPicture picture, Vector2 scale, SKRectI area) : IThreadPoolWorkItem, IDisposable
{
    private readonly Lock _painting = new();
    private volatile SKImage? _image;
    private bool _isDisposed;

    public SKRectI Area => area;

    /// <summary>The number of the last frame that had it in or near the view.</summary>
    public long LastWanted { get; set; }

    public bool IsReady => _image is not null;

    public SKImage Image => _image ?? PaintOnce() ?? throw new ObjectDisposedException(nameof(Tile));

    void IThreadPoolWorkItem.Execute() => PaintOnce();

    /// <summary>The texture made from the image goes with it.</summary>
    public void Dispose()
    {
        lock (_painting)
        {
            _isDisposed = true;
            picture.Media.CountRasterBytes(-_image?.Info.BytesSize ?? 0);
            _image?.Dispose();
            _image = null;
        }
    }

    private SKImage? PaintOnce()
    {
        lock (_painting)
        {
            return _isDisposed ? null : _image ??= Paint();
        }
    }

    private SKImage Paint()
    {
        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Translate(-area.Left, -area.Top);
        surface.Canvas.Scale(scale.X, scale.Y);
        picture.Drawing?.Playback(surface.Canvas);
        var image = surface.Snapshot();
        picture.Media.CountRasterBytes(image.Info.BytesSize);
        return image;
    }
}
