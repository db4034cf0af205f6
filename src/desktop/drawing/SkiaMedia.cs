namespace TrinketTrail.Desktop;

/// <summary>Loads SVG pictures and measures text for one engine.</summary>
/// <param name="worksAhead">
/// For a window: parse and rasterize on worker threads, and meanwhile show a picture at the sharpness that is at hand. Otherwise
/// nothing is done until a frame is drawn, and every frame is exact.
/// </param>
public sealed class SkiaMedia(bool worksAhead = false) : IMedia
{
    private const int UploadTurnsPerFrame = 3;

    /// <summary>
    /// Of a frame's turns, those of rasters that are too large to share a page and are uploaded whole. Two such, the glow and the
    /// rays of a window some 700 pixels across, held up their frame by 4 to 5 ms on a software driver.
    /// </summary>
    private const int LargeWholeTurnsPerFrame = 1;

    private long _rasterBytes;
    private (long Frame, int Taken, int Whole) _uploadTurns;

    /// <summary>A well-formed picture turned out not to be drawable, and stays blank. Raised on any thread.</summary>
    public event Action<Exception>? PictureFailed;

    /// <summary>The size of all pixels held for its pictures. A window holds as much again in textures.</summary>
    public long RasterBytes => Volatile.Read(ref _rasterBytes);

    internal bool WorksAhead => worksAhead;

    public IPicture LoadPicture(string file) => new SvgPicture(this, file);

    public float MeasureText(ReadOnlySpan<char> text, FontWeight weight) => Fonts.Measure(text, weight);

    /// <summary>
    /// A zoom outgrows every picture's raster at once, and a window brings several large pictures; taking turns spreads the new
    /// textures over several frames.
    /// </summary>
    /// <param name="isLargeWhole">The raster is one texture larger than a page shares.</param>
    internal bool TryTakeUploadTurn(long frame, bool isLargeWhole)
    {
        var (_, taken, whole) = _uploadTurns.Frame == frame ? _uploadTurns : (frame, 0, 0);
        if (taken >= UploadTurnsPerFrame || (isLargeWhole && whole >= LargeWholeTurnsPerFrame))
        {
            return false;
        }

        _uploadTurns = (frame, taken + 1, whole + (isLargeWhole ? 1 : 0));
        return true;
    }

    internal void CountRasterBytes(long change) => Interlocked.Add(ref _rasterBytes, change);

    internal void ReportFailure(Exception exception) => PictureFailed?.Invoke(exception);
}
