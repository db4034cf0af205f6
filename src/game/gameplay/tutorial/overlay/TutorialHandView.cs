using R3;

namespace CodeBase.Tutorial;

public enum HandAnimation
{
    None = 0,
    MovingBackAndForward = 1,
    Tap = 2,
    Spread = 3,
    Drag = 4,
}

/// <summary>The hand that shows a gesture, over and over. This moves it about; its animator has the poses.</summary>
public sealed class TutorialHandView : Component
{
    private const float SlideUnits = 0.5f;
    private const float MoveSeconds = 1;
    private const float TapPeriodSeconds = 1;
    private const float DragReachUnits = 1;
    private const float DragPauseSeconds = 0.8f;

    private IDisposable? _motion;

    public required Animator Animator { get; init; }

    public void Animate(HandAnimation handAnimation)
    {
        Stop();
        switch (handAnimation)
        {
            case HandAnimation.None:
                Animator.SetTrigger(HandTemplate.InitialStatic);
                break;
            case HandAnimation.MovingBackAndForward:
                Animator.SetTrigger(HandTemplate.InitialStatic);
                Move();
                break;
            case HandAnimation.Tap:
                PlayTapEndless();
                break;
            case HandAnimation.Spread:
                Animator.SetTrigger(HandTemplate.Spread);
                break;
            case HandAnimation.Drag:
                PlayDragEndless();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(handAnimation), handAnimation, null);
        }
    }

    public void Stop() => _motion?.Dispose();

    /// <summary>Slides back along the finger and forward again.</summary>
    public void Move()
    {
        Stop();
        var back = Vector2.Normalize(Vector2.TransformNormal(-Vector2.UnitY, Node.LocalToWorld));
        _motion = Node.TweenPosition(Node.Position + back * SlideUnits, MoveSeconds).SetLoops(Tween.Endless, LoopType.Yoyo);
    }

    public void PlayTapEndless()
    {
        Stop();
        PlayTapOnce();
        _motion = Wait.Interval(TapPeriodSeconds).Subscribe(_ => PlayTapOnce());
    }

    /// <summary>Presses to the left of where it stands, drags as far to the right, and lifts.</summary>
    public void PlayDragEndless()
    {
        Stop();
        var (from, to) = (Node.Position - Vector2.UnitX * DragReachUnits, Node.Position + Vector2.UnitX * DragReachUnits);
        Node.Position = from;
        _motion = Node.Sequence()
            .AppendCallback(() => Node.Position = from)
            .AppendCallback(PlayTapOnce)
            .AppendInterval(DragPauseSeconds)
            .Append(Node.TweenPosition(to, MoveSeconds).OnComplete(PlayReleaseOnce))
            .AppendInterval(DragPauseSeconds)
            .SetLoops(Tween.Endless);
    }

    public void PlayTapOnce() => Animator.SetTrigger(HandTemplate.Tap);

    public void PlayReleaseOnce() => Animator.SetTrigger(HandTemplate.Release);

    // The animator is back in its rest pose whenever the hand is shown again.
    protected override void OnDisable() => Stop();
}
