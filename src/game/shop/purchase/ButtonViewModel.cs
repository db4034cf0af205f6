/*
 * Holds a button's state and relays its presses: Binder copies the properties to a view and calls
 * OnClick for each of the view's clicks, which PurchaseViewModel hears through OnClickExecute.
 */
using R3;

namespace CodeBase.PurchaseViewModelManagement;

/// <summary>The state of a button, and its clicks.</summary>
public sealed class ButtonViewModel
{
    private readonly Subject<Unit> _clicked = new();

    public ReactiveProperty<bool> IsActive { get; } = new();

    public ReactiveProperty<bool> IsInteractable { get; } = new(true);

    public ReactiveProperty<Sprite?> ButtonSprite { get; } = new();

    public Observable<Unit> OnClickExecute => _clicked;

    public void OnClick() => _clicked.OnNext(Unit.Default);

    public void SetInteractable(bool isInteractable) => IsInteractable.Value = isInteractable;

    public void SetButtonActive(bool isActive) => IsActive.Value = isActive;

    public void SetButtonSprite(Sprite? sprite) => ButtonSprite.Value = sprite;

    /// <summary>
    /// Restores the initial values; subscribers stay attached. Binder filters out a null sprite, so
    /// a bound view keeps its last one.
    /// </summary>
    public void Reset()
    {
        SetButtonActive(false);
        SetInteractable(true);
        SetButtonSprite(null);
    }
}
