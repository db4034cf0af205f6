namespace CodeBase.Utils;

/// <summary>The sliced picture of a button and the outline of the letters on it.</summary>
public sealed record ButtonStyle(string Picture, Color TextOutline);

/// <summary>The interface's colours and measures. Lengths are canvas units: the screen is at least 1080 by 1920.</summary>
public static class Theme
{
    public const float HeadlineSize = 104;
    public const float TitleSize = 72;
    public const float ButtonTextSize = 60;
    public const float TextSize = 48;
    public const float SmallTextSize = 36;

    public const float Gap = 28;
    public const float Margin = 40;
    public const float OutlineWidth = 6;
    public const float ButtonHeight = 148;
    public const float IconButtonSize = 124;
    public const float DialogWidth = 900;

    /// <summary>Outlines, and text on cream.</summary>
    public static Color Ink => Color.FromRgb(0x3D2817);

    /// <summary>Lesser text on cream.</summary>
    public static Color SoftInk => Color.FromRgb(0x8A6A48);

    public static Color Cream => Color.FromRgb(0xFFF6E0);

    public static Color Blue => Color.FromRgb(0x1F6096);

    /// <summary>Pills and wells on <see cref="Blue"/>.</summary>
    public static Color DeepBlue => Color.FromRgb(0x16456F);

    /// <summary>The outline of white text.</summary>
    public static Color Navy => Color.FromRgb(0x0E2C4B);

    /// <summary>Lesser text on blue.</summary>
    public static Color Sky => Color.FromRgb(0xBFE4FA);

    public static Color Green => Color.FromRgb(0x62C93E);

    public static Color Gold => Color.FromRgb(0xFFCB3D);

    public static Color Red => Color.FromRgb(0xEF4B3F);

    public static Color Grey => Color.FromRgb(0xA9B1BC);

    public static Color DisabledText => Color.FromRgb(0xEDF0F4);

    /// <summary>Green: goes on.</summary>
    public static ButtonStyle Primary { get; } = new("UI/button_green", Color.FromRgb(0x23661A));

    /// <summary>Amber.</summary>
    public static ButtonStyle Secondary { get; } = new("UI/button_amber", Color.FromRgb(0x8A4708));

    /// <summary>Red: closes or gives up.</summary>
    public static ButtonStyle Danger { get; } = new("UI/button_red", Color.FromRgb(0x821C18));

    /// <summary>Blue: tabs and videos.</summary>
    public static ButtonStyle Calm { get; } = new("UI/button_blue", Color.FromRgb(0x144E86));

    public static ButtonStyle Disabled { get; } = new("UI/button_grey", Color.FromRgb(0x565E6A));
}
