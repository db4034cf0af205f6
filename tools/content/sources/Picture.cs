/*
 * Reads an SVG and offers it both as a drawing and as masks that tell which cells it covers. The
 * constructor only parses the text and checks the size; drawing and tracing wait until first asked
 * for, and their results are kept. Both go through Load, which turns any failure into a
 * ContentException with the file's path. ShapeOf traces a reduced document on the same grid, so
 * its cells line up with those of the whole picture.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace TrinketTrail.Tools.Content;

/// <summary>An SVG file: its drawing, and the shape that it takes up.</summary>
public sealed partial class Picture
{
    public const float PixelsPerUnit = Sprite.PixelsPerUnit;

    private const int FineCellPixels = 2;
    private const int MapCellPixels = 8;
    /// <summary>
    /// Out of 255, so a cell counts as solid from about 63% opacity.
    /// </summary>
    private const byte SolidAlpha = 160;

    private readonly Lazy<SKSvg> _drawing;
    private readonly Lazy<(Mask Painted, Mask Solid)> _masks;

    public Picture(string path, string text)
    {
        Path = path;
        Root = XElement.Parse(text);
        if (Root.Name.LocalName != "svg" || Root.Attribute("viewBox") is null
            || !float.TryParse((string?)Root.Attribute("width"), out var width) || width < 1
            || !float.TryParse((string?)Root.Attribute("height"), out var height) || height < 1)
        {
            throw new ContentException(path, "needs an svg element with a viewBox, and width and height as plain numbers");
        }

        Pixels = new Vector2(width, height);
        _drawing = new(() => Load(Root));
        // Trace changes the document it is given. Without the copy, Root would get crisp edges
        // too, and so would a Drawing loaded later.
        _masks = new(() => Trace(new XElement(Root)));
    }

    public string Path { get; }
    public XElement Root { get; }
    public Vector2 Pixels { get; }
    public Vector2 Size => Pixels / PixelsPerUnit;
    public SKPicture Drawing => _drawing.Value.Picture!;

    /// <summary>Where it paints anything at all.</summary>
    public Mask Painted => _masks.Value.Painted;

    /// <summary>Where it hides what is behind it, which a ground shadow doesn't.</summary>
    public Mask Solid => _masks.Value.Solid;

    /// <summary>The ids that an element's attributes point at: gradients, clips and reused shapes.</summary>
    public static IEnumerable<string> References(XElement element) => element.Attributes().SelectMany(attribute =>
        attribute.Name.LocalName == "href"
            ? [attribute.Value.TrimStart('#')]
            : UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value));

    public XElement? Element(string id) => Root.Descendants().FirstOrDefault(element => (string?)element.Attribute("id") == id);

    /// <summary>Where one element paints when all others are left out; null if there is no such element.</summary>
    public Mask? ShapeOf(string id)
    {
        if (Element(id) is not { } shape)
        {
            return null;
        }

        // Ancestors come innermost first, so a shape in group b in group a is rebuilt as a > b >
        // shape. The groups keep their attributes, such as transforms, but lose their other
        // children.
        var alone = shape.Ancestors().Where(group => group.Name.LocalName == "g")
            .Aggregate(new XElement(shape), (inner, group) => new XElement(group.Name, group.Attributes(), inner));
        var definitions = new XElement(Root.Name.Namespace + "defs");
        var document = new XElement(Root.Name, Root.Attributes(), definitions, alone);
        // A copied definition may point at further ones, as a gradient can, so the search starts
        // again after each. It ends because an added id is no longer missing, and ids that Root
        // lacks are passed over.
        while (MissingDefinition(document) is { } definition)
        {
            definitions.Add(new XElement(definition));
        }

        return Trace(document).Painted;
    }

    private XElement? MissingDefinition(XElement document) => document.Descendants().SelectMany(References)
        .Except(document.Descendants().Attributes("id").Select(id => id.Value))
        .Select(Element)
        .FirstOrDefault(element => element is not null);

    private (Mask Painted, Mask Solid) Trace(XElement document)
    {
        // Layouts are decided on these cells, and smoothed edges might differ from one processor to the next.
        document.SetAttributeValue("shape-rendering", "crispEdges");
        using var svg = Load(document);
        var cell = Pixels.X < Field.MapPixels.X ? FineCellPixels : MapCellPixels;
        // Rounding up keeps a partial last cell: 101 pixels in cells of 2 give 51 columns. The
        // scale below then stretches the picture to fill them exactly.
        var (columns, rows) = ((int)MathF.Ceiling(Pixels.X / cell), (int)MathF.Ceiling(Pixels.Y / cell));
        using var bitmap = new SKBitmap(columns, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(columns / Pixels.X, rows / Pixels.Y);
        canvas.DrawPicture(svg.Picture);
        // A copy of the pixels, which the masks can still read after the bitmap is disposed.
        var rgba = bitmap.Bytes;
        return (AtLeast(1), AtLeast(SolidAlpha));

        // Here "cell" is an index, row by row, and not the size above. Each cell has four bytes
        // with alpha last, so cell 10 reads byte 43.
        Mask AtLeast(byte alpha) => new(Size, columns, rows, cell => rgba[cell * 4 + 3] >= alpha);
    }

    private SKSvg Load(XElement document)
    {
        var svg = new SKSvg();
        try
        {
            // The exception thrown here is caught just below, so a missing picture is reported
            // like any other failure.
            return svg.FromSvg(document.ToString()) is null ? throw new FormatException("it has no picture") : svg;
        }
        catch (Exception error)
        {
            throw new ContentException(Path, $"can't be drawn: {error.Message}");
        }
    }

    [GeneratedRegex(@"url\(\s*['""]?#?([^)'""\s]*)")]
    private static partial Regex UrlReference();
}
