using R3;

namespace TrinketTrail.Engine;

/// <summary>A widget that is pressed and clicked. A disabled one still keeps the click from whatever is around it.</summary>
public abstract class Control : Component, IPointerPressHandler, IPointerClickHandler
{
    private bool _isHeld;

    public bool Interactable { get; set; } = true;

    public bool IsPressed => _isHeld && Interactable;

    void IPointerPressHandler.OnPointerDown(PointerEvent pointer) => _isHeld = true;

    void IPointerPressHandler.OnPointerUp(PointerEvent pointer) => _isHeld = false;

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            OnClick();
        }
    }

    protected abstract void OnClick();

    protected override void OnDisable() => _isHeld = false;
}

/// <summary>Reports the clicks on the graphics at and below its object.</summary>
public sealed class Button : Control
{
    private readonly Subject<Unit> _clicked = new();

    /// <summary>Completes when the button is destroyed.</summary>
    public Observable<Unit> Clicked => _clicked;

    /// <summary>The picture of the button itself, if it has one.</summary>
    public Image? Image { get; set; }

    protected override void OnClick() => _clicked.OnNext(Unit.Default);

    protected override void OnDestroy() => _clicked.OnCompleted();
}
