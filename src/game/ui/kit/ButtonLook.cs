/*
 * Restyles a control when the style it should show changes. Enabling it runs the same check as the
 * regular update, so the right look is there from the start.
 */
namespace CodeBase.Utils;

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
        // Styles are compared by reference, so a text added later keeps its own outline until
        // another style is chosen.
        if (ReferenceEquals(wanted, _shown))
        {
            return;
        }

        _shown = wanted;
        // The face is built with its own style's picture, so clearing the override brings that
        // back.
        face.OverrideSprite = ReferenceEquals(wanted, _ownStyle) ? null : Engine.Resources.Get<Sprite>(wanted.Picture);
        foreach (var text in face.Node.AllInChildren<Text>(includeInactive: true))
        {
            text.OutlineColor = wanted.TextOutline;
        }
    }

    protected override void OnEnable() => Update();
}
