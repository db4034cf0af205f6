/*
 * Keeps two counts for an episode: each goal's progress rises when an item is found, and the total
 * rises when items match. InitializeOnEpisodeStart clears the old panel, creates the goal models
 * and binds a view model and a view to a slot for each. After that, messages drive the counts, and
 * returned items lower a goal's progress again. Slots stay in place while view models move between
 * them, so the two lists must keep the same length and pair up by index. Subscriptions, waits and
 * tweens hang on a scope that is replaced with each episode.
 */
using Message;
using R3;

namespace CodeBase.GameCore;

public interface IAllGoalsModelsController
{
    /// <summary>Needs the episode's non-goals to be chosen.</summary>
    void InitializeOnEpisodeStart(IEpisodeSettings episodeSettings);
}

public interface ITotalGoalsModelsProvider
{
    /// <summary>
    /// Every episode start makes a new model, so fetch it again instead of holding on to an earlier
    /// one.
    /// </summary>
    TotalGoalModel GetTotalGoalModel();
}

/// <summary>Counts the episode's goals, fills the goals panel with them, and says when the last one is found.</summary>
public sealed class AllGoalsModelsController(
    IGoalModelsProvider goalModels,
    IGoalsPanelProvider panelProvider,
    IAllHiddenPresenters hiddenItems,
    IMessageBrokerService broker,
    Context context,
    Waits sceneWaits)
    : MessageReceiver<MessageItemFound, MessageItemsMatchPlaying>(broker), IAllGoalsModelsController, ITotalGoalsModelsProvider
{
    private const float CompletedDelaySeconds = 0.3f;
    private const float ScrollSeconds = 0.3f;
    private const float ShowEndSeconds = 0.6f;
    private const float ScrollBackSeconds = 0.5f;

    private readonly GoalsPanel _panel = panelProvider.GoalsPanel;
    private readonly List<RectNode> _slots = [];

    /// <summary>In the order in which they stand in the panel now.</summary>
    private readonly List<GoalViewModel> _viewModels = [];
    /// <summary>
    /// Assigning a new scroll disposes the one before it, so a single animation at a time moves the
    /// row.
    /// </summary>
    private readonly SerialDisposable _scroll = new();
    private List<GoalModel> _models = [];
    /// <summary>
    /// An empty total, so that the getter has a model to return before the first episode starts.
    /// </summary>
    private TotalGoalModel _totalGoalModel = new(0);
    private WaitScope _episode = sceneWaits.NewScope();
    private IEpisodeSettings _episodeSettings = null!;

    public TotalGoalModel GetTotalGoalModel() => _totalGoalModel;

    public void InitializeOnEpisodeStart(IEpisodeSettings episodeSettings)
    {
        _episodeSettings = episodeSettings;
        ClearPreviousEpisode();
        _models = [.. goalModels.CreateGoalsOnLevel(episodeSettings)];
        _models.ForEach(AddToPanel);

        // Goals of 6 and 9 items give a total of 15.
        _totalGoalModel = new(_models.Sum(goal => goal.Target));
        var total = context.Instantiate<TotalGoalViewModel>();
        total.Bind(_totalGoalModel);
        _panel.TotalGoalView.Bind(total);

        // The total isn't lowered, because it counts matched items and these were only found.
        hiddenItems.ReturnedOnField.Where(item => item.IsGoal).Subscribe(item => GoalOf(item).Progress.Value--).AddTo(_episode);
    }

    protected override void OnReceive(MessageItemFound msg)
    {
        if (!msg.ItemModel.IsGoal)
        {
            return;
        }

        var goal = GoalOf(msg.ItemModel);
        MakeSlotVisible(goal);
        goal.Progress.Value++;
        // Completion is read from live progress, so a goal that lost an item through a return
        // blocks the message until the item is found again.
        if (_models.All(model => model.IsCompleted))
        {
            Broker.Publish(new EpisodeAllGoalsCompleteMessage(_episodeSettings));
        }
    }

    protected override void OnReceive(MessageItemsMatchPlaying msg)
    {
        if (msg.IsGoal)
        {
            _totalGoalModel.Progress.Value += InventoryModel.MatchLength;
        }
    }

    private void ClearPreviousEpisode()
    {
        // The old scope goes first, so that its subscriptions and pending animations can't touch
        // the slots and lists cleared below.
        _episode.Dispose();
        _episode = sceneWaits.NewScope();
        foreach (var slot in _slots)
        {
            // It lives to the end of the frame, and must not take room from the new ones.
            slot.Active = false;
            slot.Destroy();
        }

        _slots.Clear();
        _viewModels.Clear();
        _panel.ScrollRect.NormalizedPosition = 0;
    }

    private void AddToPanel(GoalModel goal)
    {
        var slot = _panel.EmptySlot.Instantiate(_panel.SlotsParent).RectNode;
        var viewModel = context.Instantiate<GoalViewModel>();
        _slots.Add(slot);
        _viewModels.Add(viewModel);
        // The slot and the model are set before the view binds: the view reads its icon by the
        // model's id and moves to the current parent as soon as it subscribes.
        viewModel.Parent.Value = slot;
        viewModel.Bind(goal);
        // The property starts false and doesn't repeat equal values, so this runs once per goal,
        // even if its progress drops and rises again.
        viewModel.IsCompleted.Where(isCompleted => isCompleted).Subscribe(_ => OnCompleted(viewModel).Forget()).AddTo(_episode);
        _panel.GoalViewPrefab.Instantiate(slot).Get<GoalView>().Bind(viewModel);
    }

    /// <summary>
    /// Throws if the item's id is not among the episode's goals, so callers filter by IsGoal first.
    /// </summary>
    private GoalModel GoalOf(IItemModel item) => _models.First(goal => goal.Id == item.Id);

    private void MakeSlotVisible(GoalModel goal)
    {
        // The goal's index among the view models, not its place in the models list, tells which
        // slot it stands in now.
        var slot = _slots[_viewModels.FindIndex(viewModel => viewModel.Id == goal.Id)];
        var margin = _panel.SlotsParent.Get<LayoutGroup>().Padding.Left;
        var position = _panel.ScrollRect.GetNormalizedXToSlotBecomeVisible(slot, margin, out var isSlotVisible);
        if (!isSlotVisible)
        {
            _scroll.Disposable = ScrollTo(position, ScrollSeconds);
        }
    }

    /// <summary>Sends a completed goal to the end of the row, and follows it there and back.</summary>
    private async Task OnCompleted(GoalViewModel completed)
    {
        await _episode.Wait.Seconds(CompletedDelaySeconds);
        // With A, B, C in the row and A completed, the order becomes B, C, A; every view model
        // then gets the slot at its new index, and the views move there.
        _viewModels.Remove(completed);
        _viewModels.Add(completed);
        foreach (var (viewModel, slot) in _viewModels.Zip(_slots))
        {
            viewModel.Parent.Value = slot;
        }

        // Takes over from any scroll still running: 0.3 s to the end, 0.6 s there, then 0.5 s back
        // to the start.
        _scroll.Disposable = _episode.Wait.Sequence()
            .Append(ScrollTo(1, ScrollSeconds))
            .AppendInterval(ShowEndSeconds)
            .Append(ScrollTo(0, ScrollBackSeconds));
    }

    /// <summary>
    /// Reads the scope at the time of the call, so the tween belongs to the episode that is current
    /// then.
    /// </summary>
    private Tween ScrollTo(float position, float seconds) =>
        _episode.Wait.Tween(() => _panel.ScrollRect.NormalizedPosition, x => _panel.ScrollRect.NormalizedPosition = x, position, seconds);
}
