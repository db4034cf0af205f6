namespace CodeBase.Utils;

/// <summary>Something that can be lifted above overlays and put back.</summary>
public interface IHighlightable
{
    void Highlight(SortingLayer sortingLayer, int sortingOrder, bool withRaycasts);

    void UnHighlight();
}

/// <summary>Lifts an object of a canvas through a nested canvas: its own, or one that is lent to it meanwhile.</summary>
public sealed class HighlightableUI(Node target) : IHighlightable
{
    private Canvas? _canvas;
    private (SortingLayer Layer, int Order, bool Overrides)? _ownSorting;

    public void Highlight(SortingLayer sortingLayer, int sortingOrder, bool withRaycasts)
    {
        // A second highlight must not mistake the first one's sorting for the object's own.
        if (_canvas is null)
        {
            var own = target.Find<Canvas>();
            _ownSorting = own is null ? null : (own.SortingLayer, own.SortingOrder, own.OverrideSorting);
            _canvas = own ?? target.Add(new Canvas { TakesPointer = withRaycasts });
        }

        (_canvas.SortingLayer, _canvas.SortingOrder, _canvas.OverrideSorting) = (sortingLayer, sortingOrder, true);
    }

    public void UnHighlight()
    {
        if (_canvas is null)
        {
            return;
        }

        if (_ownSorting is { } own)
        {
            (_canvas.SortingLayer, _canvas.SortingOrder, _canvas.OverrideSorting) = own;
        }
        else
        {
            // At once, since the next highlight may begin in this very frame.
            _canvas.DestroyNow();
        }

        _canvas = null;
    }
}
