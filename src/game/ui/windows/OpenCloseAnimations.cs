namespace DravikUIManagement;

public enum AnimationId
{
    None,
    FadeAndScale,
    Fade,
    TranslateFromLeft,
}

/// <summary>How a window comes and goes. Starting one way, or disposing, drops the completion of whatever was playing.</summary>
public interface IOpenCloseAnimation : IDisposable
{
    float OpenDuration { get; }

    float CloseDuration { get; }

    void AnimateOpen(Action onComplete);

    void AnimateClose(Action onComplete);
}

public interface IOpenCloseAnimationsFactory
{
    IOpenCloseAnimation? Create(RectNode container, AnimationId id);
}

/// <summary>Gives each window an animation of its own.</summary>
public sealed class OpenCloseAnimationsFactory : IOpenCloseAnimationsFactory
{
    public IOpenCloseAnimation? Create(RectNode container, AnimationId id) => id switch
    {
        AnimationId.FadeAndScale => new AnimationFadeAndScale(container),
        AnimationId.Fade => new AnimationFade(container),
        AnimationId.TranslateFromLeft => new AnimationTranslateFromLeft(container),
        _ => null,
    };
}

/// <summary>Plays one tween at a time on a window's root.</summary>
public abstract class OpenCloseAnimation(RectNode window, float openSeconds, float closeSeconds) : IOpenCloseAnimation
{
    private Tween? _tween;

    public float OpenDuration => openSeconds;

    public float CloseDuration => closeSeconds;

    protected RectNode Window => window;

    public void AnimateOpen(Action onComplete) => Play(BeginOpen, onComplete);

    public void AnimateClose(Action onComplete) => Play(BeginClose, onComplete);

    public void Dispose()
    {
        _tween?.Kill();
        _tween = null;
    }

    protected abstract Tween BeginOpen();

    protected abstract Tween BeginClose();

    private void Play(Func<Tween> begin, Action onComplete)
    {
        Dispose();
        if (window.IsDestroyed)
        {
            onComplete();
        }
        else
        {
            _tween = begin().OnComplete(onComplete);
        }
    }
}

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
        Window.LocalPosition = Vector2.Zero;
        Window.LocalScale = Vector2.One;
        _canvasGroup.Alpha = 0;
        return Fade(1, OpenDuration).SetEase(Ease.OutExpo);
    }

    protected override Tween BeginClose() => Fade(0, CloseDuration).SetEase(Ease.InExpo);

    private Tween Fade(float to, float seconds) =>
        Window.Wait.Tween(() => _canvasGroup.Alpha, alpha => _canvasGroup.Alpha = alpha, to, seconds);
}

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
