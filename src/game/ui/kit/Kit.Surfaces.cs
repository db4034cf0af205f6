namespace CodeBase.Utils;

// Pictures, and the surfaces that other widgets lie on.
public static partial class Kit
{
    private const float RibbonHeight = 170;

    /// <summary>A square picture that keeps its aspect and lets the pointer through; without a path its view sets the sprite.</summary>
    public static Image Icon(string? path, float size) =>
        Group("Icon").Sized(size, size).Add(new Image(path) { Fit = ImageFit.Contain, TakesPointer = false });

    /// <summary>The picture behind the lobby and the loading screen.</summary>
    public static Image Backdrop() => Group("Backdrop").Fill().Add(new Image(Art.Backdrop) { Fit = ImageFit.Cover });

    /// <summary>A plain colour, which stops the pointer.</summary>
    public static Box Solid(Color color, float cornerRadius = 0) =>
        Group("Solid").Add(new Box { Color = color, CornerRadius = cornerRadius });

    /// <summary>Makes a bar along the top or bottom edge opaque. Its colour reaches on over what the device covers.</summary>
    public static RectNode OnBlue(RectNode bar, Alignment edge)
    {
        const float Bleed = -600;
        var blue = new Box { Color = Theme.Blue, OutlineWidth = 8, OutlineColor = Theme.Navy };
        var margins = edge == Alignment.Top ? new Insets(Bleed) { Bottom = 0 } : new Insets(Bleed) { Top = 0 };
        var ground = Group("Ground").With(blue).Fill(margins);
        bar.WithChildren(ground);
        ground.SiblingIndex = 0;
        return bar;
    }

    /// <summary>A column on deep blue.</summary>
    public static RectNode Panel(params IEnumerable<IWidget> children) =>
        Column(children).Named("Panel").With(Sliced("UI/panel", new(84))).Padded(new Insets(60, 60, 60, 72));

    /// <summary>A column on cream. Text on it is <see cref="Inked"/>.</summary>
    public static RectNode Card(params IEnumerable<IWidget> children) =>
        Column(children).Named("Card").With(Sliced("UI/card", new(48, 48, 48, 56))).Padded(new Insets(32, 30, 32, 42));

    /// <summary>A row on wood.</summary>
    public static RectNode Tray(params IEnumerable<IWidget> children) =>
        Row(children).Named("Tray").With(Sliced("UI/tray", new(48, 48, 48, 56))).Padded(new Insets(20, 18, 20, 28)).Spaced(8);

    /// <summary>A column in a dark hollow of a <see cref="Panel"/>.</summary>
    public static RectNode Well(params IEnumerable<IWidget> children) =>
        Column(children).Named("Well").With(new Box { Color = Theme.DeepBlue, CornerRadius = 40 }).Padded(Theme.Gap);

    /// <summary>A cream speech bubble around its children. With a tail, that hangs from the middle of its lower edge.</summary>
    public static RectNode Bubble(bool withTail, params IEnumerable<IWidget> children)
    {
        var bubble = Row(children).Named("Bubble").Padded(new Insets(40, 26, 40, 26)).With(new Box
        {
            Color = Theme.Cream,
            CornerRadius = 40,
            OutlineWidth = Theme.OutlineWidth,
            OutlineColor = Theme.Ink,
            TakesPointer = false,
        });
        return withTail ? bubble.WithChildren(Icon(Art.BubbleTail, 64).Named("Tail").CenteredAt(Alignment.Bottom, y: -20)) : bubble;
    }

    /// <summary>A counter: a dark capsule around <paramref name="value"/>, with an icon over its left end.</summary>
    public static RectNode Pill(Image icon, Text value) =>
        Group("Pill", value.Fill(new Insets(80, 0, 24, 0)), icon.CenteredAt(Alignment.Left, x: 24)).Sized(240, 80)
            .With(new Box { Color = Theme.DeepBlue, CornerRadius = 40, OutlineWidth = 4, OutlineColor = Theme.Navy });

    /// <summary>A small disc on its parent's upper right corner, red unless told otherwise. It widens with its content.</summary>
    public static RectNode Badge(IWidget content, Color? color = null)
    {
        const float Diameter = 64;
        var disc = new Box { Color = color ?? Theme.Red, CornerRadius = Diameter, OutlineWidth = 5, OutlineColor = Theme.Ink };
        return Row(content).Named("Badge").With(disc, new LayoutElement { MinWidth = Diameter })
            .Padded(new Insets(14, 0, 14, 0)).Tall(Diameter).CenteredAt(Alignment.TopRight, -14, -14);
    }

    /// <summary>A banner with a heading on it.</summary>
    public static RectNode Ribbon(Text title, float width = 720)
    {
        title.OutlineColor = Theme.Secondary.TextOutline;
        return Group("Ribbon", title.Fill(new Insets(110, 8, 110, 42))).Sized(width, RibbonHeight)
            .With(Sliced("UI/ribbon", new(130, 0, 130, 0)));
    }

    /// <summary>
    /// A window's object: it covers its parent, and in its middle stands a <see cref="Panel"/> as tall as <paramref name="content"/>,
    /// under a ribbon, with <paramref name="close"/> (see <see cref="CloseButton"/>) on its corner.
    /// </summary>
    public static RectNode DialogFrame(Text title, Button? close, params IEnumerable<IWidget> content)
    {
        var panel = Panel(content).Padded(new Insets(64, 132, 64, 80)).Wide(Theme.DialogWidth).At(Alignment.Center);
        panel.WithChildren(Ribbon(title).CenteredAt(Alignment.Top, y: -4));
        if (close is not null)
        {
            panel.WithChildren(close.CenteredAt(Alignment.TopRight, -22, -26));
        }

        return Group("Dialog", panel).Stretch();
    }

    private static Image Sliced(string path, Insets slices) => new(path) { Slices = slices };
}
