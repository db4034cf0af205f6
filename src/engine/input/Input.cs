namespace TrinketTrail.Engine;

public enum PointerAction
{
    Press,
    Move,
    Release,
}

public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    A,
    S,
    D,
}

/// <summary>A finger on the screen, and how far it moved in this frame.</summary>
public readonly record struct Touch(long Id, Vector2 Position, Vector2 Delta);

/// <summary>
/// The input of this frame, in screen pixels. The pointer is the mouse with its primary button, or the first finger down.
/// The host posts what happens, and the game sees it from the next frame on.
/// </summary>
public sealed class Input
{
    private const long MouseId = long.MinValue;

    private readonly Queue<(long Id, PointerAction Action, Vector2 Position)> _pending = new();
    private readonly List<Touch> _touches = [];
    private readonly HashSet<Key> _pendingKeys = [];
    private readonly HashSet<Key> _keys = [];
    private readonly List<InputCapture> _captures = [];
    private float _pendingWheel;
    private long? _holder;
    private bool _isHidden;
    private bool _isRefused;
    private double _now;
    private double _settlesAt;
    private double _lastPressOrRelease = double.NegativeInfinity;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerWentDown => RawWentDown && !_isHidden;

    /// <summary>True from the frame of the press up to, but not including, the frame of the release.</summary>
    public bool PointerIsHeld => RawIsHeld && !_isHidden;

    public bool PointerWentUp => RawWentUp && !_isHidden;

    /// <summary>False while the player uses a touch screen: the device that pressed last decides.</summary>
    public bool MousePresent { get; private set; } = true;

    public IReadOnlyList<Touch> Touches => _isHidden ? Array.Empty<Touch>() : _touches;

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public float Wheel => _isHidden ? 0 : RawWheel;

    /// <summary>The capture that has the input now: the latest one.</summary>
    internal InputCapture? Captor => _captures.Count > 0 ? _captures[^1] : null;

    // What happened, whether or not a capture hides it; a press on a screen that is still settling never happened.
    internal bool RawWentDown => _wentDown && !_isRefused;

    internal bool RawIsHeld => _holder is not null && !_isRefused;

    internal bool RawWentUp => _wentUp && !_isRefused;

    private bool _wentDown;

    private bool _wentUp;

    internal float RawWheel { get; private set; }

    public bool KeyWentDown(Key key) => RawKeyWentDown(key) && !_isHidden;

    /// <summary>
    /// Gives all input to <paramref name="owner"/> until the result is disposed. Pointer events reach only what is at or below it,
    /// a press under way elsewhere is called off, and whoever polls sees nothing.
    /// </summary>
    public InputCapture Capture(Node owner)
    {
        _captures.Add(new(this, owner));
        _isHidden = true;
        return _captures[^1];
    }

    /// <summary>
    /// Says that the screen has just changed under the pointer: a window came or went, or a new scene showed. Where a press could
    /// be stale, because one is held, waits to be seen, or began or ended within <see cref="SettleSeconds"/> before the change,
    /// the press under way and every press that begins within <see cref="SettleSeconds"/> reach nothing, so that the rest of a
    /// double-click, or clicks that came too quickly, don't act on what the player has not seen yet. Otherwise the new screen
    /// takes presses at once.
    /// </summary>
    public void Settle()
    {
        if (!MayBeStale())
        {
            return;
        }

        _settlesAt = Math.Max(_settlesAt, _now + SettleSeconds);
        _isRefused |= _holder is not null;
    }

    private bool MayBeStale()
    {
        if (_holder is not null || _now - _lastPressOrRelease < SettleSeconds)
        {
            return true;
        }

        foreach (var change in _pending)
        {
            if (change.Action != PointerAction.Move)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a press that began now would reach nothing, because the screen has only just changed.</summary>
    public bool IsSettling => _now < _settlesAt;

    /// <summary>How long a fresh screen takes no press: about the time in which a double-click ends.</summary>
    public const double SettleSeconds = 0.4;

    public void PostMouse(PointerAction action, Vector2 position) => _pending.Enqueue((MouseId, action, position));

    public void PostTouch(long finger, PointerAction action, Vector2 position) => _pending.Enqueue((finger, action, position));

    public void PostWheel(float notches) => _pendingWheel += notches;

    public void PostKey(Key key) => _pendingKeys.Add(key);

    internal bool RawKeyWentDown(Key key) => _keys.Contains(key);

    internal void Release(InputCapture capture) => _captures.Remove(capture);

    /// <param name="now">The unscaled time of the frame, in seconds.</param>
    internal void BeginFrame(double now)
    {
        _now = now;
        // The click or key that ends a capture stays hidden for the rest of its frame, and a held press until it is over.
        _isHidden = Captor is not null || (_isHidden && RawIsHeld);
        _wentDown = _wentUp = false;
        (RawWheel, _pendingWheel) = (_pendingWheel, 0);
        _keys.Clear();
        foreach (var key in _pendingKeys)
        {
            _keys.Add(key);
        }

        _pendingKeys.Clear();
        for (var i = 0; i < _touches.Count; i++)
        {
            _touches[i] = _touches[i] with { Delta = Vector2.Zero };
        }

        // A press or release ends the frame's share, so that each is seen for one frame and at the place where it happened.
        while (!_wentDown && !_wentUp && _pending.TryDequeue(out var change))
        {
            if (change.Id != MouseId)
            {
                TrackFinger(change.Id, change.Action, change.Position);
            }

            TrackPointer(change.Id, change.Action, change.Position);
        }
    }

    private void TrackFinger(long id, PointerAction action, Vector2 position)
    {
        var index = _touches.FindIndex(touch => touch.Id == id);
        switch (action)
        {
            case PointerAction.Press when index < 0:
                _touches.Add(new(id, position, Vector2.Zero));
                break;
            case PointerAction.Move when index >= 0:
                _touches[index] = new(id, position, _touches[index].Delta + position - _touches[index].Position);
                break;
            case PointerAction.Release when index >= 0:
                _touches.RemoveAt(index);
                break;
        }
    }

    private void TrackPointer(long id, PointerAction action, Vector2 position)
    {
        if (action == PointerAction.Press && _holder is null)
        {
            _holder = id;
            _wentDown = true;
            _lastPressOrRelease = _now;
            _isRefused = IsSettling;
            MousePresent = id == MouseId;
        }

        if (id == (_holder ?? MouseId))
        {
            PointerPosition = position;
        }

        if (action == PointerAction.Release && id == _holder)
        {
            _holder = null;
            _wentUp = true;
            _lastPressOrRelease = _now;
        }
    }
}

/// <summary>One object's hold on all input; see <see cref="Input.Capture"/>.</summary>
public sealed class InputCapture : IDisposable
{
    private readonly Input _input;

    internal InputCapture(Input input, Node owner) => (_input, Owner) = (input, owner);

    internal Node Owner { get; }

    public bool KeyWentDown(Key key) => _input.Captor == this && _input.RawKeyWentDown(key);

    public void Dispose() => _input.Release(this);
}
