using R3;

namespace CodeBase.CameraControl;

public interface ICameraMove
{
    /// <summary>Starts afresh for an episode: a forced move that still runs is cancelled.</summary>
    void Initialize();

    void SetLocked(bool isLocked);

    /// <summary>Flies to a world point, as far as the clamp allows. A locked camera stays where it is, and the task ends.</summary>
    Task ForceMove(Vector2 targetPosition, float duration);
}

/// <summary>Moves the camera: after the pointer that drags the field, or on a forced flight. Both are smoothed alike.</summary>
public sealed class CameraMoveControl(
    IMainCameraProvider cameras,
    ICameraClamp clamp,
    IMapIsTouchedProvider map,
    Input input,
    FrameLoop loop,
    Waits wait) : ICameraMove, IDisposable
{
    /// <summary>The field moves this much further than the pointer.</summary>
    public const float Speed = 1.5f;

    // One step of a critically damped spring that starts at rest and has two frames' smoothing time covers this share of the way.
    private const float SmoothingShare = 1 - 2 / (1 + 1 + 0.48f + 0.235f);
    private const float MaxPullUnitsPerSecond = 400;
    private const float ArrivedSquaredUnits = 1e-10f;
    private const float SwipeSquaredUnits = 0.01f;

    private readonly Camera _camera = cameras.MainCamera;
    private readonly SerialDisposable _everyFrame = new();
    private CancellationTokenSource _episode = new();
    private Vector2? _touchOrigin;
    private Vector2 _cameraOrigin;
    private Vector2 _target;
    private Flight? _flight;
    private bool _needMove;
    private bool _isLocked;

    public event Action? UserSwiped;

    private Vector2 Position
    {
        get => _camera.Node.Position;
        set => _camera.Node.Position = value;
    }

    public void Initialize()
    {
        _episode.Cancel();
        _episode = new();
        Halt();
        _everyFrame.Disposable = wait.EveryFrame().Subscribe(_ => Step());
    }

    public void SetLocked(bool isLocked)
    {
        _isLocked = isLocked;
        if (isLocked)
        {
            Halt();
        }
    }

    public Task ForceMove(Vector2 targetPosition, float duration)
    {
        if (_isLocked)
        {
            return Task.CompletedTask;
        }

        _flight = new(Position, targetPosition, duration, PassedSeconds: 0);
        return wait.Until(() => _flight is null, _episode.Token);
    }

    /// <summary>Stops the smoothing, for a caller that has placed the camera itself.</summary>
    public void InformForceMove() => _needMove = false;

    public void Dispose() => _everyFrame.Dispose();

    private void Halt() => (_flight, _touchOrigin, _needMove) = (null, null, false);

    private void Step()
    {
        if (_isLocked)
        {
            return;
        }

        if (map.IsMapTouched && _flight is null)
        {
            FollowPointer();
        }
        else
        {
            _touchOrigin = null;
        }

        if (_flight is { } flight)
        {
            Fly(flight with { PassedSeconds = flight.PassedSeconds + loop.DeltaTime });
        }

        if (_needMove)
        {
            ApproachTarget();
        }
    }

    private void FollowPointer()
    {
        if (!input.CanUseMouse && input.Touches.Count != 1)
        {
            // After a pinch the drag starts anew from the finger that is left.
            (_touchOrigin, _needMove) = (null, false);
            return;
        }

        if (input.PointerWentDown || _touchOrigin is null)
        {
            (_touchOrigin, _cameraOrigin) = (input.PointerPosition, Position);
        }

        var direction = (_camera.ScreenToWorld(input.PointerPosition) - _camera.ScreenToWorld(_touchOrigin.Value)) * -Speed;
        AimAt(_cameraOrigin + direction);
        if (direction.LengthSquared() > SwipeSquaredUnits)
        {
            UserSwiped?.Invoke();
        }
    }

    private void Fly(Flight flight)
    {
        var isOver = flight.PassedSeconds > flight.Seconds || flight.Seconds <= 0;
        AimAt(isOver ? flight.To : Vector2.Lerp(flight.From, flight.To, flight.PassedSeconds / flight.Seconds));
        _flight = isOver ? null : flight;
    }

    private void AimAt(Vector2 position) => (_target, _needMove) = (clamp.ClampCamera(position), true);

    private void ApproachTarget()
    {
        var way = _target - Position;
        var distance = way.Length();
        var pull = distance > 0 ? MathF.Min(1, MaxPullUnitsPerSecond * loop.DeltaTime / distance) : 0;
        Position = clamp.ClampCamera(Position + way * pull * SmoothingShare);
        _needMove = Vector2.DistanceSquared(Position, _target) >= ArrivedSquaredUnits;
    }

    private readonly record struct Flight(Vector2 From, Vector2 To, float Seconds, float PassedSeconds);
}
