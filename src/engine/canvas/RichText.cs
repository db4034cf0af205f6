using System.Globalization;
using System.Text.RegularExpressions;

namespace TrinketTrail.Engine;

/// <summary>A stretch of letters in one colour (none is the text's own), or an inline sprite.</summary>
internal readonly record struct TextSpan(string Letters, Color? Color, string? SpriteName = null);

/// <summary>Reads the tags of a <see cref="Text"/>. Whatever is no tag that it knows stays as it is written.</summary>
internal static partial class RichText
{
    public static List<TextSpan> Parse(string source)
    {
        // Most texts are plain, and some of those change every second.
        if (!source.Contains('<'))
        {
            return [new(source, null)];
        }

        var spans = new List<TextSpan>();
        var colors = new Stack<Color?>([null]);
        var position = 0;
        foreach (Match tag in Tag().Matches(source))
        {
            spans.Add(new(source[position..tag.Index], colors.Peek()));
            position = tag.Index + tag.Length;
            if (tag.Groups["sprite"] is { Success: true } sprite)
            {
                spans.Add(new("", null, sprite.Value));
            }
            else if (tag.Groups["color"] is { Success: true } color)
            {
                colors.Push(ParseColor(color.Value));
            }
            else if (colors.Count > 1)
            {
                colors.Pop();
            }
        }

        spans.Add(new(source[position..], colors.Peek()));
        return spans;
    }

    private static Color ParseColor(string digits)
    {
        var rgba = uint.Parse(digits.PadRight(8, 'F'), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return Color.FromRgb(rgba >> 8).WithAlpha((rgba & 0xFF) / 255f);
    }

    [GeneratedRegex("""<color="?#(?<color>[0-9a-fA-F]{6}([0-9a-fA-F]{2})?)"?>|</color>|<sprite(="[^"]*")? name="(?<sprite>[\w-]+)">""")]
    private static partial Regex Tag();
}
