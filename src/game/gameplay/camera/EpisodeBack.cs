namespace CodeBase.CameraControl;

/// <summary>The field's backdrop: it tells the camera controls which presses are theirs.</summary>
public sealed class EpisodeBack : Component, IPointerPressHandler, IUpdatable
{
    private IMapIsTouchedProvider _map = null!;
    private bool _isPointerDown;

    [Inject]
    public void Construct(IMapIsTouchedProvider map) => _map = map;

    public Rect Bounds() => Node.Get<BoxCollider2D>().Bounds;

    public void OnPointerDown(PointerEvent pointer) => _isPointerDown = _map.IsMapTouched = true;

    public void OnPointerUp(PointerEvent pointer)
    {
        // The press ends in Update, after the drag has seen the place of the release.
    }

    public void Update()
    {
        if (!Engine.Input.PointerIsHeld)
        {
            EndPress();
        }
    }

    protected override void OnDisable() => EndPress();

    private void EndPress()
    {
        if (_isPointerDown)
        {
            _isPointerDown = _map.IsMapTouched = false;
        }
    }
}
