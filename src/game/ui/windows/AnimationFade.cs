/*
 * Fades a window by tweening the alpha of a CanvasGroup on its root, which is added if absent.
 * OpenCloseAnimation plays the tweens that the two Begin methods return.
 */
namespace DravikUIManagement;

/// <summary>The window fades in and out where it stands.</summary>
public class AnimationFade : OpenCloseAnimation
{
    private readonly CanvasGroup _canvasGroup;

    public AnimationFade(RectNode window)
        : this(window, openSeconds: 0.45f, closeSeconds: 0.3f)
    {
    }

    protected AnimationFade(RectNode window, float openSeconds, float closeSeconds)
        : base(window, openSeconds, closeSeconds) => _canvasGroup = window.GetOrAdd<CanvasGroup>();

    protected override Tween BeginOpen()
    {
        // Clears what an earlier slide or scaling left behind; AnimationFadeAndScale sets its
        // small scale only after this has run.
        Window.LocalPosition = Vector2.Zero;
        Window.LocalScale = Vector2.One;
        _canvasGroup.Alpha = 0;
        return Fade(1, OpenDuration).SetEase(Ease.OutExpo);
    }

    protected override Tween BeginClose() => Fade(0, CloseDuration).SetEase(Ease.InExpo);

    private Tween Fade(float to, float seconds) =>
        Window.Wait.Tween(() => _canvasGroup.Alpha, alpha => _canvasGroup.Alpha = alpha, to, seconds);
}
