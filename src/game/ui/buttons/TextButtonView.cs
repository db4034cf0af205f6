/*
 * Implements a bindable button on top of ActionButton, together with the component that gives it a
 * disabled look. A click arrives through ActionButton's subscription, which calls Execute, and
 * leaves through OnClickExecute. SetInteractable remembers the enabled look and either restores it
 * or lets ButtonInteractableBehavior.Disable change sprite, colour and text through the view's own
 * setters.
 */
using R3;

namespace DravikUIManagement;

/// <summary>A button with a text and perhaps an icon. Beside a <see cref="ButtonInteractableBehavior"/> it has a disabled look.</summary>
public class TextButtonView : ActionButton, ITextButtonView
{
    private readonly Subject<Unit> _clicked = new();
    private readonly Subject<Unit> _destroyed = new();
    private EnabledSettings? _enabledSettings;

    /// <summary>The first text at or below its object unless the template names another.</summary>
    public Text Text
    {
        // Searched for on first use and then kept; inactive children count, so a hidden label is
        // found too.
        get => field ??= Node.FindInChildren<Text>(includeInactive: true) ?? throw new InvalidOperationException($"{Node} has no text.");
        set;
    }

    public Image? Icon { get; set; }

    public bool WithIcon { get; set; }

    public CompositeDisposable Disposable { get; } = [];

    public Observable<Unit> OnClickExecute => _clicked;

    public Observable<Unit> Destroyed => _destroyed;

    public string CurrentText => Text.Value;

    public void SetText(string text, bool isLocalized = false, params object[]? localizationArgs) => Text.Value = text;

    public void SetTextColor(Color color) => Text.Color = color;

    public void SetActive(bool isActive) => Node.Active = isActive;

    /// <summary>
    /// Button may sit on another object than the view, so this can hide the button alone, while
    /// SetActive hides the view's own node.
    /// </summary>
    public void SetButtonActive(bool isActive) => Button.Node.Active = isActive;

    public void SetButtonSprite(Sprite? sprite) => Button.Image?.Sprite = sprite;

    public void TrySetIcon(bool isActive, Sprite? sprite)
    {
        if (WithIcon && Icon is not null)
        {
            Icon.Node.Active = isActive;
            Icon.Sprite = sprite;
        }
    }

    /// <summary>Enabling brings back the text and the look that the button had at the first call.</summary>
    public void SetInteractable(bool isInteractable)
    {
        // Has to run before the first Disable; captured any later, the disabled look would be
        // stored as the enabled one.
        _enabledSettings ??= new(Text.Color, Button.Image?.Sprite, Text.Value);
        // Without the behavior the look stays as it is and only Interactable changes.
        if (Node.TryGet<ButtonInteractableBehavior>(out var behavior))
        {
            if (isInteractable)
            {
                SetTextColor(_enabledSettings.TextColor);
                SetText(_enabledSettings.Text);
                SetButtonSprite(_enabledSettings.Sprite);
            }
            else
            {
                behavior.Disable(this);
            }
        }

        Button.Interactable = isInteractable;
    }

    protected override void Execute() => _clicked.OnNext(Unit.Default);

    protected override void OnDestroyHook()
    {
        // Destroyed is signalled before Disposable ends, so that subscriptions held in Disposable
        // still receive it.
        _destroyed.OnNext(Unit.Default);
        Disposable.Dispose();
    }

    private sealed record EnabledSettings(Color TextColor, Sprite? Sprite, string Text);
}

/// <summary>The disabled look of the <see cref="TextButtonView"/> on its object.</summary>
public sealed class ButtonInteractableBehavior(string disabledSpritePath, Color disabledTextColor) : Component
{
    private ITextSpriteProvider _textSpriteProvider = null!;

    [Inject]
    public void Construct(ITextSpriteProvider textSpriteProvider) => _textSpriteProvider = textSpriteProvider;

    public void Disable(ITextButtonView view)
    {
        view.SetButtonSprite(Engine.Resources.Get<Sprite>(disabledSpritePath));
        view.SetTextColor(disabledTextColor);
        // A second Disable in a row leaves a coin text alone, since the disabled coin tag isn't
        // recognised as an icon.
        if (_textSpriteProvider.IsTextContainsSprite(view.CurrentText, out var tag))
        {
            // The coin tag followed by "50" becomes the disabled coin tag followed by "50"; a
            // video tag is replaced by nothing, leaving only the words.
            view.SetText(view.CurrentText.Replace(tag, _textSpriteProvider.GetDisabledTextSprite(tag)));
        }
    }
}
