namespace CodeBase.CameraControl;

public interface ICameraClamp
{
    void SetBounds(Rect bounds);

    /// <summary>The nearest place from which the camera shows nothing beyond the field, except behind the HUD panels.</summary>
    Vector2 ClampCamera(Vector2 targetPosition);

    /// <summary>The same for a camera of another size.</summary>
    Vector2 ClampCamera(Vector2 targetPosition, float orthographicSizeDesired);

    void SetAutoClampEnabled(bool isEnabled);
}

/// <summary>Keeps the field in view, once everything that moves or zooms the camera has had its turn in the frame.</summary>
public sealed class CameraClamp(IMainCameraProvider cameras, IHudPanelsPercentageProvider panels) : ICameraClamp, ILateTickable
{
    private readonly Camera _camera = cameras.MainCamera;
    private Rect _map = Rect.FromCenter(Vector2.Zero, EpisodeStaticUtils.EpisodeStandardSize);
    private bool _isAutoClampEnabled = true;

    public void SetBounds(Rect bounds) => _map = bounds;

    public void SetAutoClampEnabled(bool isEnabled) => _isAutoClampEnabled = isEnabled;

    public Vector2 ClampCamera(Vector2 targetPosition) => ClampCamera(targetPosition, _camera.OrthographicSize);

    public Vector2 ClampCamera(Vector2 targetPosition, float orthographicSizeDesired)
    {
        var size = orthographicSizeDesired;
        var min = _map.Min + size * new Vector2(_camera.Aspect, 1 - 2 * panels.BottomHudPanelWithUnsafeAreaHeightPercentage);
        var max = _map.Max - size * new Vector2(_camera.Aspect, 1 - 2 * panels.TopHudPanelWithUnsafeAreaHeightPercentage);
        return new(Limit(targetPosition.X, min.X, max.X), Limit(targetPosition.Y, min.Y, max.Y));
    }

    public void LateTick()
    {
        if (_isAutoClampEnabled)
        {
            _camera.Node.Position = ClampCamera(_camera.Node.Position);
        }
    }

    // Not Math.Clamp: the limits cross when the view is as large as the field.
    private static float Limit(float value, float min, float max) => value < min ? min : MathF.Min(value, max);
}
