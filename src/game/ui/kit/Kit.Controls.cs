namespace CodeBase.Utils;

// Buttons and toggles. Each is named after its text or its picture.
public static partial class Kit
{
    private const float LipHeight = 14;

    /// <summary>
    /// A chunky button, amber unless told otherwise. Without a given width it fills a column, shares a row equally, and
    /// elsewhere fits its text.
    /// </summary>
    public static Button Button(string text, ButtonStyle? style = null, string? icon = null)
    {
        var label = Label(text, Theme.ButtonTextSize);
        var button = icon is null ? Button(text, style, label) : Button(text, style, Icon(icon, 84), label);
        button.Image!.Padded(new Insets(36, 0, 36, LipHeight));
        button.Node.GetOrAdd<LayoutElement>().FlexibleWidth = 1;
        return button.Tall(Theme.ButtonHeight);
    }

    /// <summary>A square button with a picture on it.</summary>
    public static Button IconButton(string icon, ButtonStyle? style = null, float size = Theme.IconButtonSize) =>
        Button(NameOf(icon), style, Icon(icon, size * 0.64f)).Sized(size, size);

    public static Button CloseButton() => IconButton(Art.Close, Theme.Danger, 108);

    /// <summary>A chunky button around a row of any content; the caller sizes it.</summary>
    public static Button Button(string name, ButtonStyle? style, IWidget content, params IEnumerable<IWidget> moreContent)
    {
        style ??= Theme.Secondary;
        var face = Face(style, [content, .. moreContent]);
        return Dipping(name, face, new Button { Image = face }).With(new ButtonLook(face, style));
    }

    /// <summary>Makes any widget, such as a card or a pill, a button that dips. The button takes over the widget's size.</summary>
    public static Button Pressable(string name, IWidget widget)
    {
        var size = widget.RectNode.Size;
        return Dipping(name, widget.Sized(0, 0), new Button()).Sized(size.X, size.Y);
    }

    /// <summary>A switch whose knob slides to the right, onto green, when it is on.</summary>
    public static Toggle Switch(string name)
    {
        var toggle = new Toggle();
        return SwitchOf(toggle).Named(name).Add(toggle);
    }

    /// <summary>The look of a <see cref="Switch"/>, for a toggle that sits on a larger widget around it.</summary>
    public static RectNode SwitchOf(Toggle toggle)
    {
        var track = new Box { CornerRadius = 48, OutlineWidth = Theme.OutlineWidth, OutlineColor = Theme.Ink };
        var knob = Icon("UI/knob", 104).Named("Knob").RectNode;
        return Group("Switch", knob).Sized(184, 88).With(track, new SwitchLook(toggle, track, knob));
    }

    /// <summary>One of a row of tabs: amber while it is on, and otherwise blue.</summary>
    public static Toggle Tab(string text, string icon, ToggleGroup group)
    {
        var face = Face(Theme.Calm, [Icon(icon, 96), Label(text, Theme.ButtonTextSize)]);
        var look = new ButtonLook(face, Theme.Calm) { StyleWhileOn = Theme.Secondary };
        return Dipping(text, face, new Toggle(group)).With(look, new LayoutElement { FlexibleWidth = 1 }).Tall(Theme.ButtonHeight);
    }

    extension(Control control)
    {
        /// <summary>The text on a button or tab.</summary>
        public Text Caption =>
            control.Node.FindInChildren<Text>(includeInactive: true) ?? throw new InvalidOperationException($"{control.Node} has no text.");

        /// <summary>The picture on the face of a button or tab.</summary>
        public Image Emblem => control.Node.AllInChildren<Image>(includeInactive: true).First(image => image.Fit == ImageFit.Contain);
    }

    private static Image Face(ButtonStyle style, IEnumerable<IWidget> content) =>
        Row(content).Named("Face").Spaced(16).Padded(new Insets(0, 0, 0, LipHeight)).Add(Sliced(style.Picture, new(44, 44, 44, 52)));

    // Only the face dips, so the area that takes the press stays under the finger, and the button's own scale is free for tweens.
    private static T Dipping<T>(string name, IWidget face, T control)
        where T : Control
    {
        face.Flexible().RectNode.Pivot = Alignment.Bottom.ToPoint();
        return Row(face).Named(name).With(new HitArea(), new PressDip(control, face.Node)).Add(control);
    }

    /// <summary>"UI/no_ads" gives "NoAds".</summary>
    private static string NameOf(string path) =>
        string.Concat(Path.GetFileName(path).Split('_').Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
}
