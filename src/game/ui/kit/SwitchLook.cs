namespace CodeBase.Utils;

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
