/*
 * Separates what a view model may do with a view from the component behind it; ITextButtonView
 * joins the text and button sides, which share one Disposable and one SetActive.
 */
using R3;

namespace DravikUIManagement;

/// <summary>A view that a view model can bind to.</summary>
public interface IViewBase
{
    /// <summary>Disposed when the view is destroyed.</summary>
    CompositeDisposable Disposable { get; }

    void SetActive(bool isActive);
}

public interface ITextView : IViewBase
{
    string CurrentText { get; }

    /// <summary>
    /// What the arguments do is up to the view: TextButtonView ignores them, while TextView with
    /// TakeOnlyIcon shows only the first.
    /// </summary>
    void SetText(string text, bool isLocalized = false, params object[]? localizationArgs);

    void SetTextColor(Color color);
}

public interface IButtonView : IViewBase
{
    Observable<Unit> OnClickExecute { get; }

    Observable<Unit> Destroyed { get; }

    bool WithIcon { get; }

    void SetInteractable(bool isInteractable);

    void SetButtonActive(bool isActive);

    void SetButtonSprite(Sprite? sprite);

    void TrySetIcon(bool isActive, Sprite? sprite);
}

public interface ITextButtonView : ITextView, IButtonView;
