/*
 * Compares the item models of an episode with their views, the panel and the goals on screen.
 * OnPhase rebuilds the remembered state when an episode starts running, and Check depends on it in
 * that phase and in the win that follows. What an animation may upset for a while is either given
 * to TimeLimits or judged by the time since the panel last changed; what must hold in any frame
 * throws at once.
 */
using CodeBase.GameCore;
using R3;

namespace TrinketTrail.Tools;

/// <summary>Every item is in exactly one place, settled icons stand in their slots, and the goals agree with the items.</summary>
internal sealed class ItemCheck
{
    /// <summary>Flights can follow one another: back from the panel, then to the magnet.</summary>
    private const double FlightSeconds = 6;
    /// <summary>
    /// Icons are compared with their slots only when this much time has passed since the last
    /// change and nothing in the panel is animating.
    /// </summary>
    private const double SettleSeconds = 1.5;
    private const float SlotToleranceUnits = 0.5f;

    private readonly TestGame _game;
    private readonly EpisodeCourse _episode;
    private readonly TimeLimits _limits;
    /// <summary>
    /// Items that left the panel in a triple. They count as a place of their own, since they are
    /// neither on the field nor held.
    /// </summary>
    private readonly HashSet<IItemModel> _matched = [];

    // A goal once ticked stays ticked for the episode, also when an undo or a cleared panel gives its items back.
    private readonly HashSet<string> _ticked = [];
    /// <summary>
    /// How each item lay when the episode began, which is how it must lie whenever it is on the
    /// field.
    /// </summary>
    private Dictionary<IItemModel, (Vector2 Position, Vector2 Scale)> _places = [];
    private InventoryModel _panel = null!;
    /// <summary>
    /// Loop time of the last item added, undone or matched in the panel.
    /// </summary>
    private double _lastChange;

    public ItemCheck(TestGame game, EpisodeCourse episode, TimeLimits limits)
    {
        (_game, _episode, _limits) = (game, episode, limits);
        episode.PhaseChanged += OnPhase;
    }

    private IEnumerable<HiddenObjPresenter> Items => _game.Resolve<IAllHiddenPresenters>().PresentersByModels.Values;

    public void Check()
    {
        // A won episode plays its last match; one that is being left may lose its scene in any frame.
        if (_episode.Phase is not (EpisodePhase.Running or EpisodePhase.Won) || !_game.IsReady)
        {
            return;
        }

        // One copy of the panel's items serves the whole check, so all items are judged against
        // the same contents.
        var held = _panel.Items.ToList();
        foreach (var item in Items)
        {
            CheckPlace(item, held);
        }

        CheckGoals();
        var quietSeconds = _game.Engine.Loop.Time - _lastChange;
        var isAtRest = _game.Resolve<IInventoryViewModelProvider>().GetViewModel().AnyItemNotAnimating();
        InvariantException.Require(isAtRest || quietSeconds < FlightSeconds, "The panel's icons don't come to rest.");
        if (isAtRest && quietSeconds > SettleSeconds)
        {
            CheckIcons(held);
        }

        // With 6 goal items matched out of 18 this is "6/18". Items still held in the panel don't
        // count yet, and the counter may lag behind for FlightSeconds.
        var total = $"{_matched.Count(item => item.IsGoal)}/{Items.Count(item => item.Model.IsGoal)}";
        var shown = _game.Resolve<IGoalsPanelProvider>().GoalsPanel.TotalGoalView.TextItemsAmount.Value;
        InvariantException.Require(shown == total || quietSeconds < FlightSeconds, $"The total counter shows {shown} for {total}.");
    }

    private void OnPhase(EpisodePhase phase)
    {
        if (phase != EpisodePhase.Running)
        {
            return;
        }

        _matched.Clear();
        _ticked.Clear();
        // The absolute scale lets an item that is mirrored, with a negative scale, count as
        // unchanged.
        _places = Items.ToDictionary(
            item => item.Model, item => (item.View.Transform.Position, Vector2.Abs(item.View.Transform.LocalScale)));
        _panel = _game.Resolve<IInventoryModelProvider>().Get();
        _panel.AddEvent.Subscribe(_ => NoteChange());
        _panel.RemovedOnUndo.Subscribe(_ => NoteChange());
        _panel.Removed.Subscribe(triple =>
        {
            // Counts the items that have the first one's id and were not matched before, as Add
            // refuses a repeated item. Either fault leaves the count below MatchLength.
            var isTriple = triple.Count(removed => removed.ItemModel.Id == triple[0].ItemModel.Id && _matched.Add(removed.ItemModel));
            InvariantException.Require(isTriple == InventoryModel.MatchLength, "A match was not of three alike that had yet to match.");
            NoteChange();
        });

        void NoteChange() => _lastChange = _game.Engine.Loop.Time;
    }

    private void CheckPlace(HiddenObjPresenter item, List<IItemModel> held)
    {
        var (model, node) = (item.Model, item.View.Transform);
        var isOnField = model.State == HiddenState.OnField;
        // An item that is on the field and also held gives 2 and fails at once, as does a view
        // that is shown off the field or hidden on it.
        var places = (isOnField ? 1 : 0) + held.Count(other => other == model) + (_matched.Contains(model) ? 1 : 0);
        if (places > 1 || node.Active != isOnField)
        {
            throw new InvariantException($"{model} is in {places} places, and its view is {(node.Active ? "shown" : "hidden")}.");
        }

        // An item in no place may be in flight, so zero is a fault only when it lasts.
        _limits.Limit(places == 0, FlightSeconds, "an item is nowhere", model);

        // A walker stops wherever it is found.
        var (position, scale) = _places[model];
        // Items with an ItemMovement are excused from the position test only; their scale and
        // collider are still checked.
        var isAway = node.Find<ItemMovement>() is null && Vector2.Distance(node.Position, position) > 0.01f;
        var isDistorted = Vector2.Distance(Vector2.Abs(node.LocalScale), scale) > 0.01f;
        var isUntappable = isOnField && !item.View.BoxCollider2D.Enabled;
        _limits.Limit(isOnField && (isAway || isDistorted || isUntappable), FlightSeconds, "an item is not as it lay on the field", model);
    }

    private void CheckGoals()
    {
        // Groups all goal items, not only those on the field, so a kind that is fully collected
        // keeps an entry with 0 and the lookups below find it.
        var left = Items.Where(item => item.Model.IsGoal).GroupBy(item => item.Model.Id)
            .ToDictionary(kind => kind.Key, kind => kind.Count(item => item.Model.State == HiddenState.OnField));
        var goals = _game.Resolve<IGoalsPanelProvider>().GoalsPanel.SlotsParent.AllInChildren<GoalView>().ToList();
        InvariantException.Require(goals.Count == left.Count, "The goals shown are not those of the episode.");
        foreach (var goal in goals)
        {
            // The sprite's name serves as the item id that links a goal on screen to its count.
            var id = goal.IconImage.Sprite!.Name;
            if (left[id] == 0)
            {
                _ticked.Add(id);
            }

            // After an undo a goal may rightly show "1" and still be ticked, since the text
            // follows the field and the marker follows _ticked.
            if (goal.TextAmount.Value != $"{left[id]}" || goal.CompletedMarker.Active != _ticked.Contains(id))
            {
                var tick = goal.CompletedMarker.Active ? "ticked" : "unticked";
                throw new InvariantException($"The goal {id} shows {goal.TextAmount.Value}, {tick}, with {left[id]} on the field.");
            }
        }

        // While the episode is still running, at least one goal item must lie on the field; with
        // none left the phase should have turned to Won.
        InvariantException.Require(_episode.Phase == EpisodePhase.Won || left.Values.Sum() > 0, "All goals are found, and nothing is won.");
    }

    private void CheckIcons(List<IItemModel> held)
    {
        foreach (var (index, slot) in _game.Resolve<IMatchingSlotsProvider>().SlotsRects.Index())
        {
            // Joins the names of all icons in the slot, so two icons, a wrong one or one off its
            // middle all differ from the single id expected. A slot beyond the held items must
            // show no icon.
            var icons = string.Join(" and ", slot.AllInChildren<RawItemView2D>()
                .Select(icon => icon.Node.Name + (icon.Node.LocalPosition.Length() < SlotToleranceUnits ? "" : " off its middle")));
            var id = held.ElementAtOrDefault(index)?.Id ?? "";
            InvariantException.Require(icons == id, $"Slot {index} holds '{id}' and shows '{icons}'.");
        }

        InvariantException.Require(_panel.CalculateSlotsAboutToRemoveOnThisFrame() == 0, "Three alike rest in the panel.");
    }
}
