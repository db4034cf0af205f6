using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>
/// A picture's pixels at one scale: a single image, or for a large one the tiles in and around the view. A small one is also
/// copied into a shared page, from which it is drawn.
/// </summary>
internal sealed class Raster(SvgPicture picture, SKSizeI pixels)
{
    private const int MaxWholePixels = 768;
    private const int TilePixels = 256;

    /// <summary>A tile repeats this much of its neighbours, so that filtering leaves no seam.</summary>
    private const int OverlapPixels = 2;

    /// <summary>Up to this many of its pixels to one of the screen, plain filtering skips none.</summary>
    private const float MaxShrinkWithoutMipmaps = 2;

    private static readonly SKSamplingOptions Plain = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Dictionary<(int Column, int Row), Tile> _tiles = [];
    private readonly Vector2 _scale = new Vector2(pixels.Width, pixels.Height) / picture.Size;
    private AtlasSlot? _slot;
    private AtlasSlot? _mirrored;

    public SKSizeI Pixels => pixels;

    public bool IsWhole => pixels is { Width: <= MaxWholePixels, Height: <= MaxWholePixels };

    /// <summary>Whether it is one image, too large to share a page.</summary>
    public bool IsLargeWhole => IsWhole && Math.Max(pixels.Width, pixels.Height) > AtlasPages.MaxSide;

    public bool HasBeenShown { get; set; }

    /// <summary>Where it lies in a page, once it has been copied into one that is still there.</summary>
    public AtlasSlot? Slot => _slot is { IsLive: true, IsCopied: true } ? _slot : null;

    /// <summary>Where its mirror image lies in a page, once one has been asked for and it has been copied there.</summary>
    public AtlasSlot? MirroredSlot => _mirrored is { IsLive: true, IsCopied: true } ? _mirrored : null;

    /// <summary>Whether it has room in a page, copied in or not.</summary>
    public bool IsPlaced => _slot is { IsLive: true };

    /// <summary>Whether it has room in a page that it is still to be copied into.</summary>
    public bool IsWaitingForPage => _slot is { IsLive: true, IsCopied: false };

    private int TileSize => IsWhole ? MaxWholePixels : TilePixels;

    /// <summary>Whether its pixels, drawn to <paramref name="shownScale"/>, need no mipmaps.</summary>
    public bool IsPlain(Vector2 shownScale) => Sampling(shownScale) == Plain;

    /// <summary>The art pixels <paramref name="art"/> in its own pixels, which in a page lie from the slot's origin.</summary>
    /// <remarks>The art fills the raster, and so is stretched a little more along one side than along the other.</remarks>
    public SKRect ToPixels(SKRect art) =>
        new(art.Left * _scale.X, art.Top * _scale.Y, art.Right * _scale.X, art.Bottom * _scale.Y);

    /// <summary>Copies the pixels of a small raster into one of <paramref name="pages"/>, unless they are there.</summary>
    public void PackInto(AtlasPages pages) => PackInto(pages, ref _slot, isMirrored: false);

    /// <summary>Copies its mirror image into one of <paramref name="pages"/>, for a picture that is shown mirrored.</summary>
    public void PackMirroredInto(AtlasPages pages) => PackInto(pages, ref _mirrored, isMirrored: true);

    /// <summary>Starts on the tiles under <paramref name="art"/>, and tells whether they are done.</summary>
    /// <param name="withNeighbours">Also starts on those that a drag brings into view next.</param>
    public bool Request(SKRect art, long frame, bool withNeighbours)
    {
        var isReady = Request(TilesUnder(art), frame);
        if (withNeighbours && !IsWhole)
        {
            Request(TilesUnder(SKRect.Inflate(art, TilePixels / _scale.X, TilePixels / _scale.Y)), frame);
        }

        return isReady;
    }

    public bool Has(SKRect art)
    {
        var range = TilesUnder(art);
        for (var row = range.Top; row < range.Bottom; row++)
        {
            for (var column = range.Left; column < range.Right; column++)
            {
                if (!_tiles.TryGetValue((column, row), out var tile) || !tile.IsReady)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Stretches the art pixels <paramref name="part"/> over <paramref name="target"/>, as far as they are visible.</summary>
    public void Draw(SKCanvas canvas, SKRect part, SKRect target, SKRect visible, Vector2 shownScale, SKPaint paint)
    {
        var sampling = Sampling(shownScale);
        var source = ToPixels(part);
        var stretch = new Vector2(target.Width / source.Width, target.Height / source.Height);
        var range = TilesUnder(visible);
        for (var row = range.Top; row < range.Bottom; row++)
        {
            for (var column = range.Left; column < range.Right; column++)
            {
                var piece = SKRect.Intersect(source, Cell(column, row));
                if (piece.Width <= 0 || piece.Height <= 0)
                {
                    continue;
                }

                var place = new SKRect(
                    target.Left + (piece.Left - source.Left) * stretch.X,
                    target.Top + (piece.Top - source.Top) * stretch.Y,
                    target.Left + (piece.Right - source.Left) * stretch.X,
                    target.Top + (piece.Bottom - source.Top) * stretch.Y);
                // Mipmaps of a page would be remade whenever it changes, and mix its rasters.
                if (sampling == Plain && Slot is { Page: { } page } slot)
                {
                    piece.Offset(slot.Origin.X, slot.Origin.Y);
                    canvas.DrawImage(page.Image, piece, place, sampling, paint);
                    continue;
                }

                var tile = _tiles[(column, row)];
                piece.Offset(-tile.Area.Left, -tile.Area.Top);
                canvas.DrawImage(tile.Image, piece, place, sampling, paint);
            }
        }
    }

    /// <summary>Frees the tiles last wanted before <paramref name="frame"/>, and tells whether any are left.</summary>
    public bool Evict(long frame)
    {
        foreach (var (place, tile) in _tiles)
        {
            if (tile.LastWanted < frame)
            {
                tile.Dispose();
                _tiles.Remove(place);
            }
        }

        if (_tiles.Count == 0)
        {
            _slot?.Release();
            _mirrored?.Release();
            (_slot, _mirrored) = (null, null);
        }

        return _tiles.Count > 0;
    }

    private bool Request(SKRectI range, long frame)
    {
        var isReady = true;
        for (var row = range.Top; row < range.Bottom; row++)
        {
            for (var column = range.Left; column < range.Right; column++)
            {
                if (!_tiles.TryGetValue((column, row), out var tile))
                {
                    var area = SKRectI.Inflate(Cell(column, row), OverlapPixels, OverlapPixels);
                    _tiles[(column, row)] = tile = new(picture, _scale, SKRectI.Intersect(area, SKRectI.Create(pixels)));
                    ThreadPool.UnsafeQueueUserWorkItem(tile, preferLocal: false);
                }

                tile.LastWanted = frame;
                isReady &= tile.IsReady;
            }
        }

        return isReady;
    }

    private SKRectI Cell(int column, int row) => SKRectI.Create(column * TileSize, row * TileSize, TileSize, TileSize);

    private void PackInto(AtlasPages pages, ref AtlasSlot? slot, bool isMirrored)
    {
        var isPacked = slot is { IsLive: true, Page: { } page } && pages.Holds(page);
        if (!IsWhole || isPacked || !_tiles.TryGetValue((0, 0), out var tile))
        {
            return;
        }

        // The frame would paint it now anyway.
        slot?.Release();
        slot = pages.Place(tile.Image, isMirrored, isDeferred: picture.Media.WorksAhead);
    }

    private SKSamplingOptions Sampling(Vector2 shownScale)
    {
        var shrink = _scale / shownScale;
        return Math.Max(shrink.X, shrink.Y) > MaxShrinkWithoutMipmaps ? Mipmapped : Plain;
    }

    private SKRectI TilesUnder(SKRect art)
    {
        var area = SKRect.Intersect(ToPixels(art), SKRect.Create(pixels));
        return new(
            (int)(area.Left / TileSize),
            (int)(area.Top / TileSize),
            (int)MathF.Ceiling(area.Right / TileSize),
            (int)MathF.Ceiling(area.Bottom / TileSize));
    }
}
