using R3;

namespace CodeBase.GameCore;

/// <summary>Moves an object to and fro along a path for ever, facing the way it goes and waiting where a point has a delay.</summary>
public sealed class PathMovementBehavior
{
    private const float UnitsPerSecond = 1;

    private readonly Node _transform;
    private readonly Subject<Unit> _beginMove = new();
    private readonly Subject<Unit> _pausedMove = new();

    // Made once: only the last leg's tween lives, and it goes to the point that it was made for.
    private readonly Action _setOut;
    private readonly Action _arrive;
    private List<Vector2> _positions = [];
    private List<float> _delays = [];
    private Vector2 _current;
    private Vector2 _next;
    private bool _isBackwards;
    private Tween? _tween;

    public PathMovementBehavior(Node transform)
    {
        _transform = transform;
        (_setOut, _arrive) = (SetOut, Arrive);
    }

    public Observable<Unit> BeginMoveObservable => _beginMove;

    public Observable<Unit> PausedMoveObservable => _pausedMove;

    public void SetPoints(IEnumerable<Vector2> positions, int startPointIndex)
    {
        _positions = [.. positions];
        _current = startPointIndex < _positions.Count
            ? _positions[startPointIndex]
            : throw new ArgumentException(
                $"Can not create PathTweenMovement with {startPointIndex} startPointIndex and {_positions.Count} positions");
    }

    public void SetDelaysAtPoints(IEnumerable<float> delays) => _delays = [.. delays];

    public void BeginMove()
    {
        if (_positions.Count == 0)
        {
            throw new InvalidOperationException("Must setup points To PathMovementBehavior");
        }

        _transform.LocalPosition = _current;
        StartMoveToNextPoint();
    }

    /// <summary>Stops for good, where it is.</summary>
    public void FinishMove()
    {
        _tween?.Kill();
        _beginMove.Dispose();
        _pausedMove.Dispose();
    }

    private void StartMoveToNextPoint()
    {
        if (_positions.Count < 2)
        {
            return;
        }

        _tween?.Kill();

        // The start is tested first: a path that ends where it began has no point before it to turn back to.
        var index = _positions.IndexOf(_current);
        _isBackwards = index > 0 && (_isBackwards || _current == _positions[^1]);
        var next = _next = _positions[_isBackwards ? index - 1 : index + 1];
        var delay = DelayAt(index);
        if (delay > 0)
        {
            _pausedMove.OnNext(Unit.Default);
        }

        _tween = _transform.TweenLocalPosition(next, Vector2.Distance(_current, next) / UnitsPerSecond)
            .SetEase(Ease.Linear)
            .SetDelay(MathF.Max(delay, 0))
            .OnStart(_setOut)
            .OnComplete(_arrive);
    }

    private void SetOut()
    {
        _beginMove.OnNext(Unit.Default);
        var width = MathF.Abs(_transform.LocalScale.X);
        _transform.LocalScale = _transform.LocalScale with { X = _next.X < _current.X ? -width : width };
    }

    private void Arrive()
    {
        _current = _next;
        StartMoveToNextPoint();
    }

    private float DelayAt(int index)
    {
        if (_delays.Count > 0 && index >= _delays.Count)
        {
            _transform.Engine.Log.Error("Can't set delay");
        }

        return _delays.ElementAtOrDefault(index);
    }
}
