namespace TrinketTrail.Desktop;

/// <summary>Loads SVG pictures and measures text for one engine.</summary>
/// <param name="worksAhead">
/// For a window: parse and rasterize on worker threads, and meanwhile show a picture at the sharpness that is at hand. Otherwise
/// nothing is done until a frame is drawn, and every frame is exact.
/// </param>
public sealed class SkiaMedia(bool worksAhead = false) : IMedia
{
    private const int UploadTurnsPerFrame = 3;

    private long _rasterBytes;
    private (long Frame, int Taken) _uploadTurns;

    /// <summary>A well-formed picture turned out not to be drawable, and stays blank. Raised on any thread.</summary>
    public event Action<Exception>? PictureFailed;

    /// <summary>The size of all pixels held for its pictures. A window holds as much again in textures.</summary>
    public long RasterBytes => Volatile.Read(ref _rasterBytes);

    internal bool WorksAhead => worksAhead;

    public IPicture LoadPicture(string file) => new SvgPicture(this, file);

    public float MeasureText(ReadOnlySpan<char> text, FontWeight weight) => Fonts.Measure(text, weight);

    /// <summary>A zoom outgrows every picture's raster at once; taking turns spreads the new textures over several frames.</summary>
    internal bool TryTakeUploadTurn(long frame)
    {
        _uploadTurns = (frame, _uploadTurns.Frame == frame ? _uploadTurns.Taken + 1 : 1);
        return _uploadTurns.Taken <= UploadTurnsPerFrame;
    }

    internal void CountRasterBytes(long change) => Interlocked.Add(ref _rasterBytes, change);

    internal void ReportFailure(Exception exception) => PictureFailed?.Invoke(exception);
}
