using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>The game's icon as RGBA bytes with straight alpha.</summary>
internal sealed record WindowIcon(byte[] Pixels)
{
    public const int Side = 128;

    /// <summary>The first SVG and text cost far more than later ones, so this also warms both up while the window opens.</summary>
    public static WindowIcon Load(string contentFolder)
    {
        using var drawing = Drawings.Parse(File.ReadAllBytes(Path.Combine(contentFolder, "Resources", "UI", "app_icon.svg")));
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Side / drawing.CullRect.Width, Side / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
        Fonts.Measure("A", FontWeight.Bold);
        return new(bitmap.Bytes);
    }
}
