using System.Text;

namespace TrinketTrail.Desktop;

/// <summary>Loads SVG pictures and measures text for one engine.</summary>
/// <param name="worksAhead">
/// For a window: parse and rasterize on worker threads, and meanwhile show a picture at the sharpness that is at hand. Otherwise
/// nothing is done until a frame is drawn, and every frame is exact.
/// </param>
public sealed class SkiaMedia(bool worksAhead = false) : IMedia
{
    private const string WarmUpPicture = """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8">
        <linearGradient id="a"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000"/></linearGradient>
        <g stroke="#123456" stroke-width="1" stroke-linejoin="round" transform="rotate(5)" opacity=".5">
        <path d="M1 1q3 0 4 4z" fill="url(#a)"/><ellipse cx="4" cy="4" rx="2" ry="1"/><rect width="2" height="2" rx="1"/></g></svg>
        """;

    /// <summary>A well-formed picture turned out not to be drawable, and stays blank. Raised on any thread.</summary>
    public event Action<Exception>? PictureFailed;

    internal bool WorksAhead => worksAhead;

    /// <summary>The first picture and the first text cost far more than later ones; this pays for them while a window opens.</summary>
    public static void WarmUp()
    {
        Drawings.Parse(Encoding.UTF8.GetBytes(WarmUpPicture)).Dispose();
        Fonts.Measure("A", FontWeight.Bold);
    }

    public IPicture LoadPicture(string file) => new SvgPicture(this, file);

    public float MeasureText(ReadOnlySpan<char> text, FontWeight weight) => Fonts.Measure(text, weight);

    internal void ReportFailure(Exception exception) => PictureFailed?.Invoke(exception);
}
