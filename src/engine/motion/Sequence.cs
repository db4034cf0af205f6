namespace TrinketTrail.Engine;

/// <summary>
/// Tweens, pauses and callbacks on one time line, which only runs forwards. A step's delay and loops must be set before it is
/// added; from then on it is the sequence that is awaited or killed, not the step.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly Waits _owner;
    private readonly List<(double At, Tween Tween)> _steps = [];
    private double _lastAppendedAt;

    internal Sequence(Waits owner)
        : base(owner) => _owner = owner;

    /// <summary>Plays <paramref name="step"/> after everything added so far.</summary>
    public Sequence Append(Tween step) => Insert(_lastAppendedAt = Seconds, step);

    /// <summary>Plays <paramref name="step"/> together with the one appended last.</summary>
    public Sequence Join(Tween step) => Insert(_lastAppendedAt, step);

    public Sequence Insert(double atSeconds, Tween step)
    {
        step.JoinSequence();
        _steps.Insert(_steps.FindLastIndex(other => other.At <= atSeconds) + 1, (atSeconds, step));
        Seconds = Math.Max(Seconds, atSeconds + step.TotalSeconds);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendedAt = Seconds;
        Seconds += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(new Sequence(_owner).OnComplete(callback));

    internal override void Rewind()
    {
        base.Rewind();
        RewindSteps();
    }

    private protected override void Show(double position)
    {
        for (var i = 0; i < _steps.Count && IsActive; i++)
        {
            _steps[i].Tween.Seek(position - _steps[i].At);
        }
    }

    private protected override void BeginNextLoop()
    {
        // A frame rarely ends on the loop's last moment, and the steps there must not be skipped.
        Show(Seconds);
        RewindSteps();
    }

    private void RewindSteps() => _steps.ForEach(static step => step.Tween.Rewind());
}
