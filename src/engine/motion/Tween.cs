using System.Runtime.CompilerServices;
using R3;

namespace TrinketTrail.Engine;

public enum LoopType
{
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,
}

/// <summary>
/// A change over game time. It plays from the next animation phase on, unless a <see cref="Sequence"/> takes it over, and it
/// ends with its owner. Awaiting it resumes when it completes or is killed, and is cancelled when the owner dies.
/// </summary>
public abstract class Tween : IFrameRunnerWorkItem, IDisposable
{
    public const int Endless = -1;

    private readonly Waits _owner;
    private double _elapsed;
    private double _delay;
    private int _loops = 1;
    private long _loop;
    private LoopType _loopType;
    private bool _hasBegun;
    private bool _isInSequence;
    private Action? _onStart;
    private Action? _onComplete;
    private TaskCompletionSource? _ended;

    private protected Tween(Waits owner)
    {
        _owner = owner;
        owner.Loop.Animation.Register(this);
    }

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>With its delay and all its loops.</summary>
    internal double TotalSeconds => _loops == Endless ? double.PositiveInfinity : _delay + Seconds * _loops;

    /// <summary>The length of one loop.</summary>
    private protected double Seconds { get; set; }

    private protected Ease Ease { get; private set; }

    /// <summary>The default is <see cref="Ease.Linear"/>. A sequence has no ease of its own.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        (_loops, _loopType) = (loops, type);
        return this;
    }

    /// <summary>Runs when the delay is over.</summary>
    public Tween OnStart(Action callback)
    {
        _onStart += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops it where it is, without its completion.</summary>
    public void Kill() => IsActive = false;

    void IDisposable.Dispose() => Kill();

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    /// <summary>Its end as a task. Cancelling kills the tween.</summary>
    public async Task AsTask(CancellationToken cancellation = default)
    {
        using var registration = cancellation.Register(Kill);
        if (IsActive)
        {
            await (_ended ??= new()).Task;
        }

        cancellation.ThrowIfCancellationRequested();
        if (_owner.Owner.IsOver)
        {
            throw new OperationCanceledException(_owner.Owner.Token);
        }
    }

    bool IFrameRunnerWorkItem.MoveNext(long frameCount)
    {
        if (_isInSequence)
        {
            return false;
        }

        try
        {
            Seek(_elapsed += _owner.Loop.DeltaTime);
        }
        catch (Exception exception)
        {
            _owner.Loop.Log.Unhandled(exception);
            Kill();
        }

        if (IsActive)
        {
            return true;
        }

        _ended?.TrySetResult();
        return false;
    }

    internal void JoinSequence() => _isInSequence = true;

    /// <summary>Readies a step of a looping sequence to play again.</summary>
    internal virtual void Rewind() => (IsActive, _hasBegun, _loop) = (true, false, 0);

    /// <summary>Plays forward to <paramref name="elapsed"/> seconds after its own beginning.</summary>
    internal void Seek(double elapsed)
    {
        IsActive &= !_owner.Owner.IsOver;
        var time = elapsed - _delay + FrameLoop.TimeToleranceSeconds;
        if (!IsActive || time < 0)
        {
            return;
        }

        if (!_hasBegun)
        {
            _hasBegun = true;
            _onStart?.Invoke();
        }

        var isOver = elapsed + FrameLoop.TimeToleranceSeconds >= TotalSeconds || Seconds == 0;
        var loop = isOver ? Math.Max(_loops - 1, 0) : (long)(time / Seconds);
        if (loop != _loop)
        {
            _loop = loop;
            BeginNextLoop();
        }

        // A sequence with an endless step is infinitely long, and no loops of that length would be no number.
        var loopStart = loop == 0 ? _delay : _delay + loop * Seconds;
        var position = isOver ? Seconds : Math.Max(elapsed - loopStart, 0);
        if (IsActive)
        {
            Show(_loopType == LoopType.Yoyo && loop % 2 == 1 ? Seconds - position : position);
        }

        if (isOver && IsActive)
        {
            IsActive = false;
            _onComplete?.Invoke();
        }
    }

    /// <summary>Shows the moment <paramref name="position"/> seconds into one loop.</summary>
    private protected abstract void Show(double position);

    private protected virtual void BeginNextLoop()
    {
    }
}

/// <summary>Moves one value, from what it is when the tween first plays.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, float, T> _valueAt;
    private T _start = default!;
    private bool _hasStart;

    public ValueTween(Waits owner, Func<T> get, Action<T> set, Func<T, float, T> valueAt, float seconds)
        : base(owner) => (_get, _set, _valueAt, Seconds) = (get, set, valueAt, Math.Max(seconds, 0));

    private protected override void Show(double position)
    {
        if (!_hasStart)
        {
            (_start, _hasStart) = (_get(), true);
        }

        _set(_valueAt(_start, Ease.At(Seconds == 0 ? 1 : (float)(position / Seconds))));
    }
}

/// <summary>
/// Moves an object's local position, as a <see cref="ValueTween{T}"/> would, without its three delegates: walking items start one
/// for each leg of their paths.
/// </summary>
internal sealed class LocalPositionTween : Tween
{
    private readonly Node _node;
    private readonly Vector2 _to;
    private Vector2 _start;
    private bool _hasStart;

    public LocalPositionTween(Node node, Vector2 to, float seconds)
        : base(node.Wait) => (_node, _to, Seconds) = (node, to, Math.Max(seconds, 0));

    private protected override void Show(double position)
    {
        if (!_hasStart)
        {
            (_start, _hasStart) = (_node.LocalPosition, true);
        }

        var t = Ease.At(Seconds == 0 ? 1 : (float)(position / Seconds));
        _node.LocalPosition = t == 1 ? _to : Vector2.Lerp(_start, _to, t);
    }
}
