using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>The game's own fonts. Unhinted, so that a text is as wide at every size as it was measured.</summary>
internal static class Fonts
{
    /// <summary>Text is laid out at this size, and scaled to its own when it is drawn.</summary>
    public const float LayoutSize = 64;

    private static readonly SKFont Bold = Load("OpenSans-Bold.ttf");
    private static readonly SKFont ExtraBold = Load("OpenSans-ExtraBold.ttf");

    public static SKFont Of(FontWeight weight) => weight == FontWeight.Bold ? Bold : ExtraBold;

    public static float Measure(ReadOnlySpan<char> text, FontWeight weight) => Of(weight).MeasureText(text) / LayoutSize;

    private static SKFont Load(string name)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "fonts", name);
        var typeface = SKTypeface.FromFile(file) ?? throw new FileNotFoundException($"The font {file} can't be read.");
        return new(typeface, LayoutSize)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }
}
