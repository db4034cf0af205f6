/*
 * Drives the main camera's orthographic size, where a smaller size means a closer view. Each Tick
 * takes either a two-finger pinch, which sets the size directly, or the wheel, which moves a
 * target that the size then eases towards. A forced zoom bypasses both: while its tween is active
 * Tick does nothing, and because it also moves the target, the easing has nothing to undo
 * afterwards. The lock stops Tick alone, so forced zooms still run under it.
 */
namespace CodeBase.CameraControl;

public interface ICameraZoom
{
    event Action? UserZoomed;

    float InitialCameraSize { get; }

    float MinCameraSize { get; }

    float MaxCameraSize { get; }

    float CurrentZoomFactor { get; }

    float CurrentOrthographicSize { get; }

    void SetLocked(bool isLocked);

    void ResetZoom();

    /// <summary>Brings the camera to a size, whether or not the zoom is locked; with no duration, inside this call.</summary>
    Task ForceUpdateTargetZoom(float targetOrthographicSize, float duration, CancellationToken cancellation = default);
}

/// <summary>Sizes the camera by the wheel or a pinch, within the range of the settings.</summary>
public sealed class CameraZoom(
    IMainCameraProvider cameras,
    ICameraSettings settings,
    IMapIsTouchedProvider map,
    Input input,
    Stage stage,
    FrameLoop loop,
    Waits wait) : ICameraZoom, ITickable
{
    /// <summary>The input axis that the zoom follows. The engine's input has a single wheel, <see cref="Input.Wheel"/>, by no name.</summary>
    public const string WheelAxisName = "Mouse ScrollWheel";

    /// <summary>
    /// World units of size per unit of wheel axis: one notch gives 0.38 * 3 = 1.14.
    /// </summary>
    private const float WheelFactor = 3;

    /// <summary>About eight notches cross the range.</summary>
    private const float WheelAxisPerNotch = 0.38f;
    private const float SizePerPinchPixel = 0.02f;
    /// <summary>
    /// Compared with the wheel's axis value or with the pinch's pixels, not with the change in
    /// size.
    /// </summary>
    private const float NoticedChange = 0.02f;

    private readonly Camera _camera = cameras.MainCamera;
    /// <summary>
    /// Where the wheel easing is heading; whatever sets the size directly must set this too, or the
    /// next FollowWheel pulls the camera back.
    /// </summary>
    private float _targetZoom = cameras.MainCamera.OrthographicSize;
    private Tween? _forcedZoom;
    private bool _isLocked;

    public event Action? UserZoomed;

    /// <summary>
    /// Read once at construction, so later zooming doesn't alter what ResetZoom returns to.
    /// </summary>
    public float InitialCameraSize { get; } = cameras.MainCamera.OrthographicSize;

    public float MinCameraSize => settings.MinCameraSize;

    public float MaxCameraSize => settings.MaxCameraSize;

    /// <summary>
    /// Above 1 when closer than at the start: an initial size of 10 and a current size of 5 give 2.
    /// </summary>
    public float CurrentZoomFactor => InitialCameraSize / CurrentOrthographicSize;

    public float CurrentOrthographicSize
    {
        get => _camera.OrthographicSize;
        private set => _camera.OrthographicSize = value;
    }

    public void SetLocked(bool isLocked) => _isLocked = isLocked;

    public void ResetZoom() => ForceUpdateTargetZoom(InitialCameraSize, 0).Forget();

    public Task ForceUpdateTargetZoom(float targetOrthographicSize, float duration, CancellationToken cancellation = default)
    {
        // Two tweens writing the same size would fight, so the earlier one ends before the new
        // target is set. The target isn't clamped here; the next Tick that isn't blocked brings it
        // into range.
        _forcedZoom?.Kill();
        _targetZoom = targetOrthographicSize;
        if (duration == 0)
        {
            CurrentOrthographicSize = targetOrthographicSize;
            return Task.CompletedTask;
        }

        _forcedZoom = wait.Tween(() => CurrentOrthographicSize, size => CurrentOrthographicSize = size, targetOrthographicSize, duration);
        return _forcedZoom.AsTask(cancellation);
    }

    public void Tick()
    {
        if (_isLocked || _forcedZoom is { IsActive: true })
        {
            return;
        }

        // Without exactly two touches on the map the wheel branch runs, even when the wheel is
        // still, because the easing needs a step on every tick.
        var change = map.IsMapTouched && input.Touches is [var first, var second] ? Pinch(first, second) : FollowWheel();

        // The range moves with the HUD panels.
        CurrentOrthographicSize = InRange(CurrentOrthographicSize);
        // Judged by the input and not by the resulting size, so turning the wheel at the end of
        // the range still raises the event.
        if (MathF.Abs(change) > NoticedChange)
        {
            UserZoomed?.Invoke();
        }
    }

    private float FollowWheel()
    {
        var axis = input.Wheel != 0 && !IsOverScrollingList() ? input.Wheel * WheelAxisPerNotch : 0;
        _targetZoom = InRange(_targetZoom - axis * WheelFactor);
        // Covers a share of the remaining gap: at a lerp speed of 10, a frame of 0.02 s closes a
        // fifth of it. The clamp to 1 keeps a frame longer than 0.1 s from overshooting the
        // target.
        CurrentOrthographicSize += (_targetZoom - CurrentOrthographicSize) * Math.Clamp(loop.DeltaTime * settings.ZoomLerpSpeed, 0, 1);
        return axis;
    }

    private float Pinch(Touch first, Touch second)
    {
        // Subtracting each touch's delta gives the previous finger distance. Fingers that move 50
        // pixels apart shrink the size by 50 * 0.02 = 1.
        var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        var spread = Vector2.Distance(first.Position, second.Position) - before;
        CurrentOrthographicSize = _targetZoom = InRange(CurrentOrthographicSize - spread * SizePerPinchPixel);
        return spread;
    }

    /// <summary>
    /// Looks at the topmost raycast hit only, so that a wheel turn meant for a list doesn't zoom
    /// the camera as well.
    /// </summary>
    private bool IsOverScrollingList() =>
        PointerEvents.Receiver<IWheelHandler>(stage.Raycast(input.PointerPosition).FirstOrDefault()) is not null;

    private float InRange(float size) => Math.Clamp(size, MinCameraSize, MaxCameraSize);
}
