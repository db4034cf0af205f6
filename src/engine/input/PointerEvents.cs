namespace TrinketTrail.Engine;

/// <summary>Where the pointer is and where it was pressed, in screen pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition)
{
    public float DistanceFromPress => Vector2.Distance(Position, PressPosition);
}

/// <summary>Hears of a press at or below its object, and then of its end wherever that happens.</summary>
public interface IPointerPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears of a press and a release that both lie at or below its object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Takes over a press at or below its object once the pointer moves; that press is then no click.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    /// <summary>Called in every frame of the drag, also when the pointer rests.</summary>
    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}

/// <summary>Sends pointer input to the frontmost hit. Each kind of event bubbles to the nearest receiver of that kind.</summary>
public sealed class PointerEvents
{
    private const float DragThresholdPixels = 10;

    private readonly Input _input;
    private readonly Stage _stage;
    private Vector2 _pressPosition;
    private IPointerPressHandler? _pressed;
    private IPointerClickHandler? _clicked;
    private IDragHandler? _dragged;
    private InputCapture? _captor;
    private bool _isDragging;

    internal PointerEvents(Input input, Stage stage) => (_input, _stage) = (input, stage);

    private PointerEvent Pointer => new(_input.PointerPosition, _pressPosition);

    /// <summary>The nearest active and enabled <typeparamref name="T"/> at or above <paramref name="hit"/>.</summary>
    public static T? Receiver<T>(Node? hit)
        where T : class =>
        hit is null ? null : hit.Components.OfType<T>().FirstOrDefault(IsListening) ?? Receiver<T>(hit.Parent);

    internal void Dispatch()
    {
        if (_captor != _input.Captor)
        {
            _captor = _input.Captor;
            EndGesture();
        }

        if (_input.RawWentDown)
        {
            Press();
        }
        else if (_input.RawIsHeld)
        {
            Hold();
        }
        else if (_input.RawWentUp)
        {
            Release();
        }
        else if (_pressed is not null || _clicked is not null || _dragged is not null)
        {
            // The press under way was called off.
            EndGesture();
        }

        if (_input.RawWheel != 0)
        {
            Receiver<IWheelHandler>(TopHit())?.OnWheel(_input.RawWheel);
        }
    }

    private static bool IsListening(object? receiver) => receiver is Component { IsActiveAndEnabled: true };

    private Node? TopHit() => _stage.Raycast(_input.PointerPosition).Find(hit => _captor is null || hit.IsAtOrBelow(_captor.Owner));

    private void Press()
    {
        var hit = TopHit();
        _pressPosition = _input.PointerPosition;
        _isDragging = false;
        _pressed = Receiver<IPointerPressHandler>(hit);
        _clicked = Receiver<IPointerClickHandler>(hit);
        _dragged = Receiver<IDragHandler>(hit);
        _pressed?.OnPointerDown(Pointer);
    }

    private void Hold()
    {
        // A pinch is no tap, even when the first finger rests.
        if (_input.Touches.Count > 1)
        {
            _clicked = null;
        }

        if (_dragged is null || !IsListening(_dragged))
        {
            return;
        }

        if (!_isDragging && Pointer.DistanceFromPress > DragThresholdPixels)
        {
            _isDragging = true;
            _clicked = null;
            EndPress();
            _dragged.OnBeginDrag(Pointer);
        }

        if (_isDragging)
        {
            _dragged.OnDrag(Pointer);
        }
    }

    private void Release()
    {
        // The pointer may have travelled and been released within one frame.
        Hold();
        var clicked = _clicked == Receiver<IPointerClickHandler>(TopHit()) ? _clicked : null;
        EndGesture();
        if (IsListening(clicked))
        {
            clicked!.OnPointerClick(Pointer);
        }
    }

    private void EndGesture()
    {
        var dragged = _isDragging && IsListening(_dragged) ? _dragged : null;
        (_clicked, _dragged) = (null, null);
        EndPress();
        dragged?.OnEndDrag(Pointer);
    }

    private void EndPress()
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed is Component { IsDestroyed: false })
        {
            pressed.OnPointerUp(Pointer);
        }
    }
}
