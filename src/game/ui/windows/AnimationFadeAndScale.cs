namespace DravikUIManagement;

/// <summary>The window grows out of the middle of the screen as it fades in, and shrinks back into it.</summary>
public sealed class AnimationFadeAndScale(RectNode window) : AnimationFade(window, openSeconds: 0.5f, closeSeconds: 0.25f)
{
    private const float ClosedScale = 0.05f;

    protected override Tween BeginOpen()
    {
        var fade = base.BeginOpen();
        Window.LocalScale = new(ClosedScale);
        return Window.Sequence().Append(fade).Join(Window.TweenScale(1, OpenDuration).SetEase(Ease.OutExpo));
    }

    protected override Tween BeginClose() =>
        Window.Sequence().Append(base.BeginClose()).Join(Window.TweenScale(ClosedScale, CloseDuration).SetEase(Ease.InExpo));
}
