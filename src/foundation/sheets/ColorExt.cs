/*
 * Tints message text, darkens colours and keeps a colour as four JSON numbers.
 */
using Newtonsoft.Json;

namespace DataSheets;

/// <summary>Colours for the export tool's messages.</summary>
public static class ColorExt
{
    public const string WaitingColor = "#595bde";
    public const string CompletedColor = "#a4e04f";
    public const string ErrorColor = "#d95041";

    public static string WithColor(this string text, string color) => $"<color={color}>{text}</color>";

    /// <summary>
    /// At 25, a channel of 0.8 becomes 0.6 and alpha is set to 1; at 0 the colour keeps its own
    /// alpha.
    /// </summary>
    public static Color MakeDarker(this Color color, int percent) =>
        percent == 0 ? color : Color.Lerp(color, Color.Black, percent / 100f).WithAlpha(1);
}

/// <summary>A colour as a sheet stores it.</summary>
[JsonObject(MemberSerialization.OptIn)]
public struct SerializableColor(Color color)
{
    /// <summary>
    /// The attribute covers all four fields, and their names are the JSON keys, so renaming one
    /// breaks stored data.
    /// </summary>
    [JsonProperty]
    private float _r = color.R, _g = color.G, _b = color.B, _a = color.A;

    public readonly Color Color => new(_r, _g, _b, _a);
}
