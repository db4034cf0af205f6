namespace CodeBase.Utils;

/// <summary>Squashes a control's face towards its lower edge while it is pressed.</summary>
public sealed class PressDip(Control control, Node face) : Component, IUpdatable
{
    private const float DipUnits = 11;
    private const float ReleaseSeconds = 0.09f;

    private float _depth;

    public void Update()
    {
        // It goes down at once, so that even a press of one frame shows.
        var depth = control.IsPressed ? 1 : MathF.Max(_depth - Engine.Loop.UnscaledDeltaTime / ReleaseSeconds, 0);
        if (depth != _depth)
        {
            Show(depth);
        }
    }

    protected override void OnDisable() => Show(0);

    private void Show(float depth)
    {
        _depth = depth;
        face.LocalScale = Vector2.One - new Vector2(depth * DipUnits) / Vector2.Max(this.RectNode.Size, new(Theme.IconButtonSize));
    }
}

/// <summary>Colours the face and the letters of the control on its object: grey while that is disabled.</summary>
public sealed class ButtonLook(Image face, ButtonStyle style) : Component, IUpdatable
{
    private readonly ButtonStyle _ownStyle = style;
    private ButtonStyle? _shown;

    public ButtonStyle Style { get; set; } = style;

    /// <summary>For a toggle.</summary>
    public ButtonStyle? StyleWhileOn { get; init; }

    public bool GreysWhenDisabled { get; set; } = true;

    public void Update()
    {
        var control = Node.Get<Control>();
        var wanted = GreysWhenDisabled && !control.Interactable ? Theme.Disabled
            : control is Toggle { IsOn: true } ? StyleWhileOn ?? Style
            : Style;
        if (ReferenceEquals(wanted, _shown))
        {
            return;
        }

        _shown = wanted;
        face.OverrideSprite = ReferenceEquals(wanted, _ownStyle) ? null : Engine.Resources.Get<Sprite>(wanted.Picture);
        foreach (var text in face.Node.AllInChildren<Text>(includeInactive: true))
        {
            text.OutlineColor = wanted.TextOutline;
        }
    }

    protected override void OnEnable() => Update();
}

/// <summary>Slides the knob of a toggle.</summary>
public sealed class SwitchLook(Toggle toggle, Box track, RectNode knob) : Component, IUpdatable
{
    private const float SlideSeconds = 0.12f;

    private float? _position;

    public void Update()
    {
        var target = toggle.IsOn ? 1f : 0f;
        var step = Engine.Loop.UnscaledDeltaTime / SlideSeconds;
        Show(_position is { } from ? Math.Clamp(target, from - step, from + step) : target);
    }

    protected override void OnEnable()
    {
        Show(toggle.IsOn ? 1 : 0);

        // Its view may yet set the stored value, which is no reason to slide.
        _position = null;
    }

    private void Show(float position)
    {
        _position = position;
        track.Color = Color.Lerp(Theme.Grey, Theme.Green, position);
        knob.AnchoredPosition = new((position - 0.5f) * (this.RectNode.Width - this.RectNode.Height), 0);
    }
}
