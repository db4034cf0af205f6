namespace CodeBase.Utils;

/// <summary>Wobbles its object's rotation, and one vector of its transform, around where they were at its start.</summary>
public abstract class Wiggle : Component, IUpdatable
{
    private Pose _initial;
    private Pose _start;
    private Pose _end;
    private float _loopsPassed;

    /// <summary>Seconds a loop; a target is reached after half of it.</summary>
    public float AnimationLoopTime { get; init; } = 1;

    /// <summary>Degrees to either side.</summary>
    public float RotRange { get; init; } = 1;

    /// <summary>Goes back in the second half of a loop rather than on to the next target.</summary>
    public bool ShouldReturnToStart { get; init; }

    protected abstract float Range { get; }

    protected abstract Vector2 Value { get; set; }

    private Pose Current => new(Value, Node.LocalRotation);

    public void Update()
    {
        _loopsPassed += (float)Engine.Loop.DeltaTime / AnimationLoopTime;
        if (_loopsPassed < 0.5f)
        {
            Show(2 * _loopsPassed);
        }
        else if (ShouldReturnToStart && _loopsPassed < 1)
        {
            Show(2 * (1 - _loopsPassed));
        }
        else
        {
            _loopsPassed = 0;
            PickTargets();
        }
    }

    protected override void Start()
    {
        _initial = Current;
        PickTargets();
    }

    private void PickTargets()
    {
        _start = ShouldReturnToStart ? _initial : Current;
        _end = new(new(Around(_initial.Value.X, Range), Around(_initial.Value.Y, Range)), Around(_initial.Degrees, RotRange));
    }

    private float Around(float middle, float range) => Engine.Random.Range(middle - range, middle + range);

    private void Show(float progress)
    {
        Value = Vector2.Lerp(_start.Value, _end.Value, progress);
        Node.LocalRotation = float.Lerp(_start.Degrees, _end.Degrees, progress);
    }

    private readonly record struct Pose(Vector2 Value, float Degrees);
}

/// <summary>Wobbles position and rotation.</summary>
public sealed class Wiggle2 : Wiggle
{
    public float PosRange { get; init; } = 2;

    protected override float Range => PosRange;

    protected override Vector2 Value
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }
}

/// <summary>Wobbles scale and rotation.</summary>
public sealed class Wiggle3 : Wiggle
{
    public float ScaleRange { get; init; } = 2;

    protected override float Range => ScaleRange;

    protected override Vector2 Value
    {
        get => Node.LocalScale;
        set => Node.LocalScale = value;
    }
}
