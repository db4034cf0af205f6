using R3;

namespace CodeBase.GameCore;

/// <summary>A stop of a path, and the seconds to wait there.</summary>
public readonly record struct Point(Node Transform, float Delay);

public interface IMovementListener
{
    void OnBeginMove();

    void OnPauseMove();
}

/// <summary>Walks an item along its path until it is found. Given back, it stands still.</summary>
public sealed class ItemMovement : Component
{
    private PathMovementBehavior? _path;

    /// <summary>The stops after the item's own place.</summary>
    public List<Point> OtherPoints { get; } = [];

    public float StartPointDelay { get; set; }

    protected override void Start()
    {
        _path = new(Node);
        if (Node.TryGet<IMovementListener>(out var listener))
        {
            _path.BeginMoveObservable.Subscribe(_ => listener.OnBeginMove());
            _path.PausedMoveObservable.Subscribe(_ => listener.OnPauseMove());
        }

        Point[] stops = [new(Node, StartPointDelay), .. OtherPoints];
        _path.SetPoints(stops.Select(stop => stop.Transform.Position), 0);
        _path.SetDelaysAtPoints(stops.Select(stop => stop.Delay));
        _path.BeginMove();
    }

    protected override void OnDisable()
    {
        _path?.FinishMove();
        _path = null;
    }
}

/// <summary>Switches a walking character between its walk and its idle animation.</summary>
public sealed class CharacterAnimator : Component, IMovementListener
{
    private Animator? Animator => field ??= Node.FindInChildren<Animator>();

    public void OnBeginMove() => Animator?.SetTrigger("WalkStart");

    public void OnPauseMove() => Animator?.SetTrigger("Idle");
}
