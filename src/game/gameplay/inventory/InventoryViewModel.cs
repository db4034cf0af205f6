using Message;
using R3;

namespace CodeBase.GameCore;

public interface IInventoryViewModel : IDisposable
{
    /// <summary>One value for each pass that finds the panel stuck.</summary>
    Observable<DeadlockStatus> FilledMax { get; }

    void Bind(InventoryModel model);

    /// <summary>Whether no icon is flying in, sliding or matching.</summary>
    bool AnyItemNotAnimating();

    /// <summary>Whether every slot has an icon, counting those that are still flying in or matching.</summary>
    bool IsFilledMax();
}

/// <summary>
/// Keeps the icons in step with the model. The model changes at once; each animation waits for those that it depends on, and
/// once the icons have landed, a pass takes out the triples and looks for a deadlock.
/// </summary>
public sealed class InventoryViewModel(
    IMatchingSlotsProvider slots,
    IViewCreationEffect viewCreationEffect,
    IGameDeadlockProvider deadlocks,
    IMessageBrokerService broker,
    Waits sceneWaits) : IInventoryViewModel
{
    private const float SlideSeconds = 0.2f;
    private const float MatchBeatSeconds = 0.1f;
    private const int MiddleIconOrder = 3;

    private readonly Dictionary<IItemModel, IconViewModel> _iconsByModel = [];
    private readonly Dictionary<IconViewModel, Tween> _slides = [];
    private readonly Subject<DeadlockStatus> _filledMax = new();
    private WaitScope _bound = sceneWaits.NewScope();
    private bool _isPassRequested;

    public Observable<DeadlockStatus> FilledMax => _filledMax;

    private Waits Wait => _bound.Wait;

    private bool IsAnyMoving => _iconsByModel.Values.Any(IsMoving);

    public void Bind(InventoryModel model)
    {
        _bound.Dispose();
        _bound = sceneWaits.NewScope();
        _iconsByModel.Clear();
        _slides.Clear();
        _isPassRequested = false;
        viewCreationEffect.Clear();

        model.AddEvent.Subscribe(added => HandleModelAdd(model, added).Forget()).AddTo(_bound);
        model.Replaced.Subscribe(moves => OnReplace(moves).Forget()).AddTo(_bound);
        model.Removed.Subscribe(triple => HandleModelRemove(triple).Forget()).AddTo(_bound);
        model.RemovedOnUndo.Subscribe(item => HandleRemoveOnUndo(item).Forget()).AddTo(_bound);
        broker.Receive<IEpisodeLeftMessage>().Subscribe(_ => Dispose()).AddTo(_bound);
    }

    public bool AnyItemNotAnimating() => !_iconsByModel.Values.Any(icon => IsMoving(icon) || icon.IsRemoving);

    public bool IsFilledMax() => _iconsByModel.Count >= InventoryModelBinder.SlotCount;

    public void Dispose() => _bound.Dispose();

    private static bool IsMoving(IconViewModel icon) => icon.IsAppearing || icon.IsReplacing;

    private async Task HandleModelAdd(InventoryModel model, ItemAddData added)
    {
        var icon = new IconViewModel(added.ItemModel, added.NewIndex) { IsAppearing = true };
        _iconsByModel.Add(added.ItemModel, icon);
        viewCreationEffect.HandleModelAdd(icon, () => icon.IsAppearing = false);
        await Wait.Until(() => !IsAnyMoving);

        // Icons that settle in the same frame share one pass.
        if (!_isPassRequested)
        {
            _isPassRequested = true;
            await Wait.NextFrame();
            _isPassRequested = false;
            RunPass(model);
        }
    }

    private void RunPass(InventoryModel model)
    {
        model.TryRemove();
        if (deadlocks.IsDeadlock(out var status))
        {
            _filledMax.OnNext(status);
        }
    }

    // Slides can overtake each other while they wait, so each goes to where its item is by then, not to where it was sent.
    private async Task OnReplace(IReadOnlyList<ItemReplaceData> moves)
    {
        var icons = new List<IconViewModel>();
        foreach (var move in moves)
        {
            if (_iconsByModel.TryGetValue(move.ItemModel, out var icon))
            {
                icon.ModelSlot = move.NewIndex;
                icons.Add(icon);
            }
        }

        await Wait.Until(() => !icons.Any(icon => icon.IsAppearing) && !_iconsByModel.Values.Any(icon => icon.IsRemoving));
        foreach (var icon in icons.Where(icon => _iconsByModel.ContainsValue(icon) && icon.IndexSlot != icon.ModelSlot))
        {
            Slide(icon);
        }
    }

    private void Slide(IconViewModel icon)
    {
        _slides.GetValueOrDefault(icon)?.Kill();
        icon.IsReplacing = true;
        icon.IndexSlot = icon.ModelSlot;
        icon.RaiseSlotChanged(slots.SlotsRects[icon.IndexSlot]);
        _slides[icon] = Tween(icon.LocalPosition, Vector2.Zero, SlideSeconds).OnComplete(() =>
        {
            icon.IsReplacing = false;
            _slides.Remove(icon);
        });
    }

    private async Task HandleModelRemove(IReadOnlyList<ItemRemoveData> triple)
    {
        // A loop, as in the model: a query over a struct would be compiled in the first match.
        var icons = new List<IconViewModel>(triple.Count);
        foreach (var removed in triple)
        {
            icons.Add(_iconsByModel[removed.ItemModel]);
        }

        icons.ForEach(icon => icon.IsRemoving = true);
        await Wait.Until(() => !icons.Any(IsMoving));

        var middle = triple[1];
        var centre = slots.SlotsRects[middle.Index];
        foreach (var icon in icons)
        {
            icon.RaiseSlotChanged(centre);
            PlayMatch(icon, isMiddle: icon.ItemModel == middle.ItemModel);
        }

        broker.Publish(new MessageItemsMatchPlaying(centre, middle.ItemModel.IsGoal, middle.ItemModel.Id));
    }

    /// <summary>The outer icons swell and dive behind the middle one, which swells further and then shrinks away.</summary>
    private void PlayMatch(IconViewModel icon, bool isMiddle)
    {
        var scale = Wait.Sequence();
        if (isMiddle)
        {
            icon.Order.Value = MiddleIconOrder;
            scale.AppendInterval(MatchBeatSeconds).Append(ScaleBy(1.2f)).Append(ScaleBy(1.5f)).Append(ScaleBy(0.8f));
        }
        else
        {
            scale.Append(ScaleBy(1.2f));
        }

        var position = Wait.Sequence()
            .AppendInterval(MatchBeatSeconds)
            .Append(Tween(icon.LocalPosition, icon.LocalPosition.Value * 0.08f, MatchBeatSeconds))
            .Append(Tween(icon.LocalPosition, Vector2.Zero, MatchBeatSeconds));
        Wait.Sequence().Append(scale).Join(position).OnComplete(() => Destroy(icon));

        Tween ScaleBy(float factor) => Tween(icon.LocalScale, icon.LocalScale.Value * factor, MatchBeatSeconds);
    }

    private async Task HandleRemoveOnUndo(IItemModel item)
    {
        await Wait.Until(() => !IsAnyMoving);
        var icon = _iconsByModel[item];
        viewCreationEffect.HandleModelRemoveOnField(icon);
        Destroy(icon);
    }

    private void Destroy(IconViewModel icon)
    {
        icon.Destroyed.Value = true;
        icon.IsRemoving = false;
        _iconsByModel.Remove(icon.ItemModel);
    }

    private Tween Tween(ReactiveProperty<Vector2> property, Vector2 to, float seconds) =>
        Wait.Tween(() => property.Value, value => property.Value = value, to, seconds);
}
