using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace TrinketTrail.Desktop;

/// <summary>Reads SVG documents.</summary>
internal static class Drawings
{
    /// <summary>The size in art pixels. It costs a small part of parsing, yet throws for a file that is cut off or no SVG.</summary>
    public static Vector2 ReadSize(byte[] svg)
    {
        using var reader = XmlReader.Create(new MemoryStream(svg), new() { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        var size = new Vector2(Pixels(reader["width"]), Pixels(reader["height"]));
        if (reader.LocalName != "svg" || !(size.X > 0 && size.Y > 0))
        {
            throw new XmlException("The root must be an svg element with a width and a height in pixels.");
        }

        reader.Skip();
        return size;
    }

    /// <summary>The drawing commands alone, indexed by place so that a tile of a map plays only its own.</summary>
    public static SKPicture Parse(byte[] svg)
    {
        using var document = new SKSvg();
        var picture = document.Load(new MemoryStream(svg)) ?? throw new InvalidDataException("It holds no drawing.");
        using var recorder = new SKPictureRecorder();
        picture.Playback(recorder.BeginRecording(picture.CullRect, useRTree: true));
        return recorder.EndRecording();
    }

    private static float Pixels(string? length) =>
        float.TryParse(length?.Replace("px", ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var pixels) ? pixels : 0;
}
