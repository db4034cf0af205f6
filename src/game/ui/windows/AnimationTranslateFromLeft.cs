namespace DravikUIManagement;

/// <summary>The window slides in from the left and leaves to the right; its backdrop is gone a moment before it is.</summary>
public sealed class AnimationTranslateFromLeft(RectNode window) : OpenCloseAnimation(window, SlideSeconds, closeSeconds: 0.25f)
{
    private const float SlideSeconds = 0.35f;

    protected override Tween BeginOpen()
    {
        Window.LocalPosition = new(-Window.Width, 0);
        return Window.TweenLocalX(0, SlideSeconds);
    }

    protected override Tween BeginClose() => Window.TweenLocalX(Window.Width, SlideSeconds).SetEase(Ease.InExpo);
}
