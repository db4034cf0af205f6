using System.Xml;
using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>Vector art that is rasterized on demand, a little finer than each size at which it is shown.</summary>
internal sealed class SvgPicture : IPicture
{
    /// <summary>Art rasterized at exactly the size shown blurs whenever it lies between pixels.</summary>
    private const float Oversampling = 1.1f;

    private const float StepsPerDoubling = 2;

    /// <summary>
    /// Whatever is shown smaller than this comes from mipmaps. A sparkle a few pixels wide that came from mipmaps of a larger
    /// raster was drawn on its own, between the sprites of a run.
    /// </summary>
    private const float MinRasterPixels = 4;

    private const float MaxRasterPixels = 32768;

    /// <summary>A picture that is stretched more than this is rasterized at a scale of its own for each axis.</summary>
    private const float MaxEvenStretch = 2;

    /// <summary>
    /// A picture that is new to the screen waits this many frames at most for the workers to paint it. Meanwhile it is not drawn,
    /// which is hardly seen as a window opens; painting it in the frame instead would halt the game for as long.
    /// </summary>
    private const int MaxFramesWaited = 3;

    private readonly string _file;
    private readonly Lock _parsing = new();
    private readonly List<Raster> _rasters = [];
    private byte[]? _source;
    private SKPicture? _drawing;
    private Raster? _shown;
    private long? _firstWanted;

    public SvgPicture(SkiaMedia media, string file)
    {
        (Media, _file) = (media, file);
        _source = File.ReadAllBytes(file);
        try
        {
            Size = Drawings.ReadSize(_source);
        }
        catch (XmlException exception)
        {
            throw Broken(exception);
        }

        if (media.WorksAhead)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static picture => _ = picture.Drawing, this, preferLocal: false);
        }
    }

    public SkiaMedia Media { get; }

    public Vector2 Size { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>None once disposed, or if it can't be parsed. Any thread may ask.</summary>
    public SKPicture? Drawing
    {
        get
        {
            lock (_parsing)
            {
                if (_source is { } source)
                {
                    _source = null;
                    _drawing = Parse(source);
                }

                return _drawing;
            }
        }
    }

    /// <summary>The raster for the <paramref name="visible"/> art pixels, at <paramref name="scale"/> screen pixels each.</summary>
    /// <param name="pages">Where a small raster is copied, to be drawn from, once it is done.</param>
    /// <param name="isFinal">False for a raster that stands in for a sharper one that is still being made.</param>
    /// <returns>None while a picture that has not been shown yet is still being painted, for a few frames at most.</returns>
    public Raster? Prepare(Vector2 scale, SKRect visible, long frame, AtlasPages? pages, out bool isFinal)
    {
        var wanted = RasterFor(scale);
        var isReady = wanted.Request(visible, frame, Media.WorksAhead);
        _firstWanted ??= frame;
        if (Media.WorksAhead && _shown is null && !isReady && frame - _firstWanted < MaxFramesWaited)
        {
            isFinal = false;
            return null;
        }

        var hasStandIn = Media.WorksAhead && _shown != wanted && _shown?.Has(visible) == true;
        if (hasStandIn && !(isReady && (wanted.HasBeenShown || wanted.IsPlaced || Media.TryTakeUploadTurn(frame, wanted.IsLargeWhole))))
        {
            isFinal = false;
            return Packed(_shown!);
        }

        // A small raster is copied into its page before the next frame; until then what stood in for it still does.
        if (Media.WorksAhead && pages is not null)
        {
            wanted.PackInto(pages);
            if (wanted.IsWaitingForPage && (hasStandIn || _shown is null))
            {
                isFinal = false;
                return hasStandIn ? Packed(_shown!) : null;
            }
        }

        wanted.HasBeenShown = isFinal = true;
        return Packed(_shown = wanted);

        Raster Packed(Raster raster)
        {
            if (pages is not null)
            {
                raster.PackInto(pages);
            }

            return raster;
        }
    }

    /// <summary>Frees the pixels last wanted before <paramref name="frame"/>. A small picture keeps those that it last showed.</summary>
    public void Evict(long frame)
    {
        for (var i = _rasters.Count - 1; i >= 0; i--)
        {
            var raster = _rasters[i];
            if (!(raster == _shown && raster.IsWhole) && !raster.Evict(frame))
            {
                _rasters.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        IsDisposed = true;

        // The tiles go first: disposing one waits for the worker that is still playing the drawing into it.
        _rasters.ForEach(raster => raster.Evict(long.MaxValue));
        _rasters.Clear();
        _shown = null;
        lock (_parsing)
        {
            _drawing?.Dispose();
            (_source, _drawing) = (null, null);
        }
    }

    private static int RasterPixels(float artPixels, float scale)
    {
        var step = MathF.Ceiling(MathF.Log2(scale * Oversampling) * StepsPerDoubling);
        return (int)MathF.Ceiling(Math.Min(artPixels * MathF.Pow(2, step / StepsPerDoubling), MaxRasterPixels));
    }

    private Raster RasterFor(Vector2 scale)
    {
        var larger = Math.Max(scale.X, scale.Y);
        if (larger <= MaxEvenStretch * Math.Min(scale.X, scale.Y))
        {
            scale = new(larger);
        }

        scale = Vector2.Max(scale, new(MinRasterPixels / Math.Max(Size.X, Size.Y)));
        var pixels = new SKSizeI(RasterPixels(Size.X, scale.X), RasterPixels(Size.Y, scale.Y));
        foreach (var raster in _rasters)
        {
            if (raster.Pixels == pixels)
            {
                return raster;
            }
        }

        _rasters.Add(new(this, pixels));
        return _rasters[^1];
    }

    private SKPicture? Parse(byte[] source)
    {
        try
        {
            return Drawings.Parse(source);
        }
        catch (Exception exception)
        {
            Media.ReportFailure(Broken(exception));
            return null;
        }
    }

    private InvalidDataException Broken(Exception cause) => new($"The picture {_file} is broken: {cause.Message}", cause);
}
