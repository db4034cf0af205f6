/*
 * Keeps the hidden items of the current episode, mapping each model to the presenter that ties it
 * to its view and hint circle. Create builds these from the episode's records and funnels each
 * presenter's clicks into one shared stream. The two subjects live as long as this object, so
 * their subscribers outlast a change of episode, whereas presenters and their click subscriptions
 * go in EndEpisode, before each new build and on disposal.
 */
using R3;

namespace CodeBase.GameCore;

public interface IAllHiddenPresenters
{
    IReadOnlyDictionary<IItemModel, HiddenObjPresenter> PresentersByModels { get; }

    /// <summary>Items that were tapped, or found by a booster.</summary>
    Observable<IItemModel> Clicked { get; }

    /// <summary>Items that the panel gave back.</summary>
    Observable<IItemModel> ReturnedOnField { get; }

    /// <summary>Builds an episode's items, in place of the previous episode's.</summary>
    void Create(IEpisodeSettings settings, Node parent);

    /// <summary>
    /// Only announces the return. ViewCreationEffect calls this before the presenter's
    /// OnMoveToField, so subscribers run while the model's state is not yet OnField.
    /// </summary>
    void RaiseReturnOnField(IItemModel model);
}

/// <summary>The hidden items of the current episode.</summary>
public sealed class AllHiddenPresenters(
    IViewDataProvider viewData,
    IItemViewFactory viewFactory,
    INonGoalsItemsProvider nonGoals,
    Context context) : IAllHiddenPresenters, IDisposable
{
    private readonly Dictionary<IItemModel, HiddenObjPresenter> _presenters = [];
    private readonly Subject<IItemModel> _clicked = new();
    private readonly Subject<IItemModel> _returnedOnField = new();
    private readonly CompositeDisposable _episode = [];

    public IReadOnlyDictionary<IItemModel, HiddenObjPresenter> PresentersByModels => _presenters;

    public Observable<IItemModel> Clicked => _clicked;

    public Observable<IItemModel> ReturnedOnField => _returnedOnField;

    public void Create(IEpisodeSettings settings, Node parent)
    {
        // Models are compared by reference, so old entries wouldn't clash with new ones; without
        // this call they would stay in the map beside them.
        EndEpisode();
        var nonGoalIds = nonGoals.GetNonGoalsItems();
        foreach (var (index, record) in viewData.GetItems(ItemCategory.HiddenObject, settings).Index())
        {
            var view = viewFactory.CreateByViewData<HiddenObjectView>(record, parent);
            var model = new ItemModel(view.ID, index, DifficultyOf(record.ViewConstructionType), isGoal: !nonGoalIds.Contains(view.ID));
            var circle = context.Instantiate<PresenterItemAttractionCircle>(view.BoxCollider2D.Node, view.BoxCollider2D.Offset);
            var presenter = new HiddenObjPresenter(view, model, circle);
            // Passes on values only: when a presenter's stream ends with its episode, the shared
            // stream stays open for the next one.
            _episode.Add(presenter.OnClick.Subscribe(_clicked.OnNext));
            _episode.Add(presenter);
            _presenters.Add(model, presenter);
        }
    }

    public void RaiseReturnOnField(IItemModel model) => _returnedOnField.OnNext(model);

    public void Dispose()
    {
        // Presenters go first, so that none is left to push a click into a disposed subject.
        EndEpisode();
        _clicked.Dispose();
        _returnedOnField.Dispose();
    }

    private static ItemDifficulty DifficultyOf(ViewConstructionType construction) => construction switch
    {
        ViewConstructionType.Prefab => ItemDifficulty.Easy,
        ViewConstructionType.Sprite => ItemDifficulty.Medium,
        _ => ItemDifficulty.Hard,
    };

    private void EndEpisode()
    {
        // Clear, not Dispose: a disposed CompositeDisposable would dispose at once whatever the
        // next Create adds to it.
        _episode.Clear();
        _presenters.Clear();
    }
}

public interface IAllItemsOnEpisodeFactory
{
    void Create(IEpisodeSettings settings, Node parent);
}

/// <summary>Builds every kind of item that an episode has: so far, the hidden ones.</summary>
public sealed class AllItemsOnEpisodeFactory(IAllHiddenPresenters hiddenItems) : IAllItemsOnEpisodeFactory
{
    public void Create(IEpisodeSettings settings, Node parent) => hiddenItems.Create(settings, parent);
}
