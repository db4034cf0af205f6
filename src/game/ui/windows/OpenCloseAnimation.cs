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
