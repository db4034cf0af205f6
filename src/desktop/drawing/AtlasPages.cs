using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>
/// Large images that many small rasters share, so that pictures drawn one after another come from one texture and go out in one
/// call. On a window's canvas they are textures on the graphics card, and a raster is copied into one once. A page that holds
/// nothing more is freed; the few rasters left in one that is mostly unused move to another, and it is freed too.
/// </summary>
internal sealed class AtlasPages(GRRecordingContext? context) : IDisposable
{
    /// <summary>A raster this size or smaller is shared; a larger one would leave too little room for others.</summary>
    public const int MaxSide = 384;

    private const int PageSide = 2048;

    /// <summary>A page whose rasters cover less than this share of it gives them up to the others.</summary>
    private const float MinUse = 0.25f;

    /// <summary>Rows leave gaps; the rasters of a page that is emptied go only where they are sure to fit.</summary>
    private const float MaxUseAfterMoving = 0.5f;

    private readonly List<AtlasPage> _pages = [];

    public GRRecordingContext? Context => context;

    public long PageBytes => _pages.Count * (long)PageSide * PageSide * 4;

    public bool Holds(AtlasPage page) => _pages.Contains(page);

    /// <summary>Copies <paramref name="image"/>, mirrored or not, into a page; none when it is too large to share.</summary>
    public AtlasSlot? Place(SKImage image, bool isMirrored)
    {
        if (image.Width > MaxSide || image.Height > MaxSide)
        {
            return null;
        }

        var slot = new AtlasSlot(image, isMirrored);
        Put(slot, except: null);
        return slot;
    }

    /// <summary>
    /// Frees the pages that hold nothing. Where all that the pages hold would fit in one page fewer, with room to spare, a mostly
    /// unused one is emptied into the others.
    /// </summary>
    public void FreeUnused()
    {
        var use = 0f;
        foreach (var page in _pages)
        {
            use += page.Use;
        }

        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            var page = _pages[i];
            if (!page.IsEmpty && page.Use < MinUse && use < (_pages.Count - 1) * MaxUseAfterMoving)
            {
                foreach (var slot in page.TakeSlots())
                {
                    Put(slot, except: page);
                }
            }

            if (page.IsEmpty)
            {
                page.Dispose();
                _pages.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        _pages.ForEach(page => page.Dispose());
        _pages.Clear();
    }

    private void Put(AtlasSlot slot, AtlasPage? except)
    {
        foreach (var page in _pages)
        {
            if (page != except && page.Put(slot))
            {
                return;
            }
        }

        var info = new SKImageInfo(PageSide, PageSide, SKColorType.Rgba8888, SKAlphaType.Premul);
        var surface = (context is null ? null : SKSurface.Create(context, budgeted: true, info)) ?? SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        _pages.Add(new(surface, PageSide));
        _pages[^1].Put(slot);
    }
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
    private readonly HashSet<AtlasSlot> _slots = [];
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKImage? _image;
    private long _usedPixels;

    public bool IsDisposed { get; private set; }

    /// <summary>What has been copied in so far. It is let go before anything more is copied in, which then costs no copy of the page.</summary>
    public SKImage Image => _image ??= surface.Snapshot();

    public bool IsEmpty => _slots.Count == 0;

    /// <summary>The share of the page that its rasters cover.</summary>
    public float Use => (float)_usedPixels / ((long)side * side);

    /// <summary>Copies the slot's raster in, if there is room, and points the slot here.</summary>
    public bool Put(AtlasSlot slot)
    {
        var image = slot.Image;
        var (width, height) = (image.Width + 2 * Gutter, image.Height + 2 * Gutter);
        var rowHeight = (height + RowStep - 1) / RowStep * RowStep;
        var row = _rows.Count - 1;
        while (row >= 0 && !(_rows[row].Height >= rowHeight && _rows[row].Height <= rowHeight + rowHeight / 4 && _rows[row].Used + width <= side))
        {
            row--;
        }

        if (row < 0)
        {
            var top = _rows.Count == 0 ? 0 : _rows[^1].Top + _rows[^1].Height;
            if (top + rowHeight > side || width > side)
            {
                return false;
            }

            _rows.Add((top, rowHeight, 0));
            row = _rows.Count - 1;
        }

        var (rowTop, rowHeightNow, used) = _rows[row];
        _rows[row] = (rowTop, rowHeightNow, used + width);
        var origin = new SKPointI(used + Gutter, rowTop + Gutter);
        Copy(image, origin, slot.IsMirrored);
        slot.MoveTo(this, origin);
        _slots.Add(slot);
        _usedPixels += slot.Pixels;
        return true;
    }

    /// <summary>A slot is given up. With none left the page is filled again from the start.</summary>
    public void Release(AtlasSlot slot)
    {
        if (_slots.Remove(slot))
        {
            _usedPixels -= slot.Pixels;
        }

        if (_slots.Count == 0)
        {
            _rows.Clear();
            _usedPixels = 0;
        }
    }

    /// <summary>Gives up all slots, to be put elsewhere.</summary>
    public List<AtlasSlot> TakeSlots()
    {
        var slots = _slots.ToList();
        _slots.Clear();
        _rows.Clear();
        _usedPixels = 0;
        return slots;
    }

    public void Dispose()
    {
        IsDisposed = true;
        _image?.Dispose();
        _image = null;
        surface.Dispose();
        _copy.Dispose();
    }

    private void Copy(SKImage image, SKPointI origin, bool isMirrored)
    {
        _image?.Dispose();
        _image = null;

        // A copy of the pixels, freed at once, leaves no texture of its own behind.
        using var pixels = image.PeekPixels();
        using var copy = pixels is null ? null : SKImage.FromPixelCopy(pixels);
        var place = isMirrored
            ? SKMatrix.CreateScaleTranslation(-1, 1, origin.X + image.Width, origin.Y)
            : SKMatrix.CreateTranslation(origin.X, origin.Y);
        using var shader = (copy ?? image).ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Exact, place);
        _copy.Shader = shader;
        var area = SKRect.Create(origin.X - Gutter, origin.Y - Gutter, image.Width + 2 * Gutter, image.Height + 2 * Gutter);
        surface.Canvas.DrawRect(area, _copy);
        _copy.Shader = null;
    }
}

/// <summary>Where a raster lies in a page; it may be moved to another.</summary>
/// <param name="image">The raster's own pixels, which its owner keeps for as long as the slot.</param>
/// <param name="isMirrored">Left and right are swapped in the page.</param>
internal sealed class AtlasSlot(SKImage image, bool isMirrored)
{
    private bool _isReleased;

    public SKImage Image => image;

    public long Pixels { get; } = (long)image.Width * image.Height;

    public bool IsMirrored => isMirrored;

    public AtlasPage? Page { get; private set; }

    public SKPointI Origin { get; private set; }

    /// <summary>Until it is released or the page is freed.</summary>
    public bool IsLive => !_isReleased && Page is { IsDisposed: false };

    public void MoveTo(AtlasPage page, SKPointI origin) => (Page, Origin) = (page, origin);

    public void Release()
    {
        if (!_isReleased)
        {
            _isReleased = true;
            Page?.Release(this);
        }
    }
}
