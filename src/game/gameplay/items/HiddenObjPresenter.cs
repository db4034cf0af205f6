using R3;

namespace CodeBase.GameCore;

/// <summary>Ties one hidden item's model to its view and its hint circle.</summary>
public sealed class HiddenObjPresenter : IPresenterItemAttraction, IDisposable
{
    private readonly IPresenterItemAttraction _circle;
    private readonly Subject<IItemModel> _found = new();
    private readonly IDisposable _clicks;

    public HiddenObjPresenter(IItemView view, IItemModel model, IPresenterItemAttraction circle)
    {
        (View, Model, _circle) = (view, model, circle);
        InitialPosition = view.Transform.Position;
        _clicks = view.OnClick.Subscribe(_ => ForceFind());
    }

    public IItemView View { get; }

    public IItemModel Model { get; }

    /// <summary>Where it stood when the episode began; a walking item has left that place since.</summary>
    public Vector2 InitialPosition { get; }

    public Observable<IItemModel> OnClick => _found;

    public bool IsAttracting => _circle.IsAttracting;

    public Vector2 AttractorPosition => _circle.AttractorPosition;

    /// <summary>Does what a tap does. Once its episode is over, that is nothing.</summary>
    public void ForceFind()
    {
        if (!_found.IsDisposed)
        {
            _found.OnNext(Model);
        }
    }

    public void OnMoveToInventory()
    {
        Model.State = HiddenState.Inventory;
        SetActive(false);
        Pause();
    }

    public void OnMoveToField()
    {
        Model.State = HiddenState.OnField;
        SetActive(true);
        if (IsAttracting)
        {
            Attract();
        }
    }

    public void SetActive(bool isActive) => View.Transform.Active = isActive;

    public void Attract() => _circle.Attract();

    public void Stop() => _circle.Stop();

    public void Pause() => _circle.Pause();

    public void Dispose()
    {
        _clicks.Dispose();
        _found.Dispose();
    }
}
