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
