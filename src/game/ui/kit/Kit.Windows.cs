using DravikUIManagement;

namespace CodeBase.Utils;

// Windows, and the buttons that announce their presses.
public static partial class Kit
{
    /// <summary>
    /// A window's whole template: <paramref name="content"/> lists the column under the title and hands the window its widgets.
    /// There is a close button unless it clears <see cref="BaseWindow.ClosableFromUser"/>.
    /// </summary>
    public static RectNode Dialog<TWindow>(string title, Func<TWindow, IEnumerable<IWidget>> content)
        where TWindow : BaseWindow, new()
    {
        var window = new TWindow();
        var widgets = content(window).ToList();
        window.CloseButton = window.ClosableFromUser ? CloseButton() : null;
        return DialogFrame(Title(title), window.CloseButton, widgets).With(window);
    }

    /// <summary>A window without a frame: it covers the screen, and its children place themselves.</summary>
    public static RectNode FullScreenWindow<TWindow>(Func<TWindow, IEnumerable<IWidget>> content)
        where TWindow : BaseWindow, new()
    {
        var window = new TWindow();
        return Group("Window", content(window)).Stretch().With(window);
    }

    /// <summary>A <see cref="Button(string, ButtonStyle, string)"/> for a presenter to listen to.</summary>
    public static TextButtonView TextButton(string text, ButtonStyle? style = null, string? icon = null)
    {
        var button = Button(text, style, icon);
        return button.Does(new TextButtonView { WithIcon = icon is not null, Icon = icon is null ? null : button.Emblem });
    }

    /// <summary>A text button, green unless told otherwise, whose text is a price: disabling it greys the price's icon too.</summary>
    public static TextButtonView PriceButton(string name, ButtonStyle? style = null) =>
        TextButton("", style ?? Theme.Primary).Named(name).With(new ButtonInteractableBehavior(Theme.Disabled.Picture, Theme.DisabledText));

    public static Image Spinner(float size) => Icon(Art.Spinner, size).Named("Spinner").With(new ConstantRotation { Speed = -5 });

    /// <summary>Gives a button its action.</summary>
    public static T Does<T>(this Button button, T action)
        where T : ActionButton => button.Node.Add(action);

    /// <summary>Lets a view model bind to a text.</summary>
    public static TextView AsView(this Text text, bool takeOnlyIcon = false) => text.Node.Add(new TextView { TakeOnlyIcon = takeOnlyIcon });
}
