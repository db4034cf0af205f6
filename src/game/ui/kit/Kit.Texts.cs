namespace CodeBase.Utils;

// Texts. They are white, for blue and for pictures; on cream they are inked.
public static partial class Kit
{
    // As shares of the font size.
    private const float OutlineShare = 0.07f;
    private const float ShadowShare = 0.06f;
    private const float SmallestShare = 0.45f;

    /// <summary>One outlined line, which shrinks to fit.</summary>
    public static Text Label(string text = "", float size = Theme.TextSize) => Group("Label").Add(new Text(text)
    {
        FontSize = size,
        MinFontSize = size * SmallestShare,
        OutlineWidth = size * OutlineShare,
        OutlineColor = Theme.Navy,
        ShadowDepth = size * ShadowShare,
    });

    public static Text Title(string text = "") => Label(text, Theme.TitleSize).Named("Title");

    /// <summary>Running text, which wraps.</summary>
    public static Text Paragraph(string text = "", float size = Theme.TextSize) => Group("Paragraph").Add(new Text(text)
    {
        FontSize = size,
        MinFontSize = size * SmallestShare,
        Weight = FontWeight.Bold,
        Wraps = true,
    });

    /// <summary>Dark letters without an outline, for cream.</summary>
    public static Text Inked(this Text text, Color? color = null)
    {
        text.Color = color ?? Theme.Ink;
        text.OutlineWidth = text.ShadowDepth = 0;
        return text;
    }
}
