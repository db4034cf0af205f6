using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>
/// Large images that many small rasters share, so that pictures drawn one after another come from one texture and go out in one
/// call. On a window's canvas they are textures on the graphics card, and a raster is copied into one once. A page that holds
/// nothing more is freed, or, if it is the one being filled, filled again from the start.
/// </summary>
internal sealed class AtlasPages(GRRecordingContext? context) : IDisposable
{
    /// <summary>A raster this size or smaller is shared; a larger one would leave too little room for others.</summary>
    public const int MaxSide = 512;

    private const int PageSide = 2048;

    private readonly List<AtlasPage> _pages = [];

    public GRRecordingContext? Context => context;

    public bool Holds(AtlasPage page) => _pages.Contains(page);

    public long PageBytes => _pages.Count * (long)PageSide * PageSide * 4;

    /// <summary>Copies <paramref name="image"/> into a page, or gives none when it is too large to share.</summary>
    public AtlasSlot? Place(SKImage image)
    {
        if (image.Width > MaxSide || image.Height > MaxSide)
        {
            return null;
        }

        foreach (var page in _pages)
        {
            if (page.Place(image) is { } slot)
            {
                return slot;
            }
        }

        var surface = context is null
            ? SKSurface.Create(Info)
            : SKSurface.Create(context, budgeted: true, Info) ?? SKSurface.Create(Info);
        _pages.Add(new(surface, PageSide));
        return _pages[^1].Place(image);
    }

    /// <summary>Frees the pages that hold nothing.</summary>
    public void FreeUnused()
    {
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            if (_pages[i].IsEmpty)
            {
                _pages[i].Dispose();
                _pages.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        _pages.ForEach(page => page.Dispose());
        _pages.Clear();
    }

    private static SKImageInfo Info => new(PageSide, PageSide, SKColorType.Rgba8888, SKAlphaType.Premul);
}

/// <summary>One page: rows of rasters, each row as high as the highest in it.</summary>
internal sealed class AtlasPage(SKSurface surface, int side) : IDisposable
{
    /// <summary>
    /// Around each raster its edge pixels are repeated this far, so that filtering reads what it would read of the raster alone,
    /// and no neighbour bleeds in.
    /// </summary>
    public const int Gutter = 2;

    /// <summary>Rows come in heights of this many pixels, so that rasters of nearly the same height share one.</summary>
    private const int RowStep = 8;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly List<(int Top, int Height, int Used)> _rows = [];
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKImage? _image;
    private int _live;

    public bool IsDisposed { get; private set; }

    /// <summary>What has been copied in so far. It is let go before anything more is copied in, which then costs no copy of the page.</summary>
    public SKImage Image => _image ??= surface.Snapshot();

    /// <summary>Nothing uses it, and it is filled again from the start.</summary>
    public bool IsEmpty => _live == 0;

    public AtlasSlot? Place(SKImage image)
    {
        var (width, height) = (image.Width + 2 * Gutter, image.Height + 2 * Gutter);
        var rowHeight = (height + RowStep - 1) / RowStep * RowStep;
        var row = _rows.FindIndex(row => row.Height >= rowHeight && row.Height <= rowHeight + rowHeight / 4 && row.Used + width <= side);
        if (row < 0)
        {
            var top = _rows.Count == 0 ? 0 : _rows[^1].Top + _rows[^1].Height;
            if (top + rowHeight > side || width > side)
            {
                return null;
            }

            _rows.Add((top, rowHeight, 0));
            row = _rows.Count - 1;
        }

        var (rowTop, rowHeightNow, used) = _rows[row];
        _rows[row] = (rowTop, rowHeightNow, used + width);
        var origin = new SKPointI(used + Gutter, rowTop + Gutter);
        Copy(image, origin);
        _live++;
        return new(this, origin);
    }

    /// <summary>A slot is given up. With none left the page is filled again from the start.</summary>
    public void Release()
    {
        if (--_live == 0)
        {
            _rows.Clear();
        }
    }

    public void Dispose()
    {
        IsDisposed = true;
        _image?.Dispose();
        _image = null;
        surface.Dispose();
        _copy.Dispose();
    }

    private void Copy(SKImage image, SKPointI origin)
    {
        _image?.Dispose();
        _image = null;

        // A copy of the pixels, freed at once, leaves no texture of its own behind.
        using var pixels = image.PeekPixels();
        using var copy = pixels is null ? null : SKImage.FromPixelCopy(pixels);
        using var shader = (copy ?? image).ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Exact, SKMatrix.CreateTranslation(origin.X, origin.Y));
        _copy.Shader = shader;
        surface.Canvas.DrawRect(SKRect.Create(origin.X - Gutter, origin.Y - Gutter, image.Width + 2 * Gutter, image.Height + 2 * Gutter), _copy);
        _copy.Shader = null;
    }
}

/// <summary>Where a raster lies in a page.</summary>
internal sealed class AtlasSlot(AtlasPage page, SKPointI origin)
{
    private bool _isReleased;

    public AtlasPage Page => page;

    public SKPointI Origin => origin;

    /// <summary>Until it is released or the page is freed.</summary>
    public bool IsLive => !_isReleased && !page.IsDisposed;

    public void Release()
    {
        if (!_isReleased)
        {
            _isReleased = true;
            page.Release();
        }
    }
}
