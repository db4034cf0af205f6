/*
 * Checks one parsed picture and throws a ContentException with the first fault found, so a file
 * with several faults shows them one run at a time. Run goes through the elements in document
 * order, then compares the size that the file's path calls for, and last asks whether anything is
 * painted.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace TrinketTrail.Tools.Content;

/// <summary>Finds the faults of an SVG file that a renderer would pass over in silence.</summary>
public static class PictureCheck
{
    /// <summary>
    /// Compared with local names, so a namespace prefix makes no difference; any element not listed
    /// here is a fault.
    /// </summary>
    private static readonly HashSet<string> AllowedElements =
    [
        "svg", "title", "desc", "defs", "g", "use", "symbol", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon",
        "linearGradient", "radialGradient", "stop", "clipPath", "mask", "pattern",
    ];

    public static void Run(Picture picture)
    {
        // Collected from the whole file beforehand, so that an element may refer to one defined
        // further down. The root's own id isn't included.
        var ids = picture.Root.Descendants().Attributes("id").Select(id => id.Value).ToHashSet();
        var fault = picture.Root.DescendantsAndSelf().Select(element => FaultOf(element, ids)).FirstOrDefault(fault => fault is not null)
            ?? (RequiredPixels(picture.Path) is { } size && size != picture.Pixels ? $"must be {size.X}x{size.Y}" : null)
            ?? (picture.Painted.IsEmpty ? "draws nothing" : null);
        if (fault is not null)
        {
            throw new ContentException(picture.Path, fault);
        }
    }

    private static string? FaultOf(XElement element, HashSet<string> ids)
    {
        if (!AllowedElements.Contains(element.Name.LocalName))
        {
            return $"<{element.Name.LocalName}> is not allowed";
        }

        if (Picture.References(element).FirstOrDefault(id => !ids.Contains(id)) is { } missing)
        {
            return $"refers to '{missing}', which it doesn't define";
        }

        if ((string?)element.Attribute("d") is not { Length: > 0 } data)
        {
            return null;
        }

        using var path = SKPath.ParseSvgPathData(data.Trim());
        // The text is searched for "nan" besides being parsed, so either sign is enough. The
        // message quotes at most 60 characters of the data.
        return path is null || data.Contains("nan", StringComparison.OrdinalIgnoreCase)
            ? $"has a broken path: {data[..Math.Min(data.Length, 60)]}"
            : null;
    }

    /// <summary>
    /// Null means that any size will do, as for item pictures whose name ends in the sprite suffix;
    /// other item pictures must be 128 by 128.
    /// </summary>
    private static Vector2? RequiredPixels(string path) => path.Split('/') switch
    {
        ["seasons", _, "preview.svg"] => new Vector2(900, 620),
        ["seasons", _, "maps", _] => Field.MapPixels,
        ["seasons", _, "items", var name] when !name.EndsWith($"{Season.SpriteSuffix}.svg", StringComparison.Ordinal) => new Vector2(128),
        _ => null,
    };
}
