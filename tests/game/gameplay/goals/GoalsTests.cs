/*
 * Checks the goals panel of a running episode: the amounts it shows, the order of its goals and
 * where its scroll rests. Each test has its own game, finds items by id, lets game time pass and
 * reads the views again. The waits matter, because amounts and ticks change within the frame of a
 * find, while scrolling and reordering take time.
 */
using CodeBase.GameCore;

namespace TrinketTrail.Tests.Gameplay;

public sealed class GoalsTests : IDisposable
{
    private readonly TestGame _game = TestGame.InEpisode("pirate_island", 8);

    private List<GoalView> Goals => [.. _game.All<GoalView>()];

    private ScrollView Scroll => _game.Resolve<IGoalsPanelProvider>().GoalsPanel.ScrollRect;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Goals_count_what_is_left_on_the_field_and_ignore_other_items()
    {
        var (goal, other) = (_game.GoalIds[0], _game.FieldItems.First(item => !item.Model.IsGoal).Model.Id);
        var total = $"0/{_game.FieldItems.Count(item => item.Model.IsGoal)}";
        AssertGoalsShowTheField();

        _game.FindAtOnce(other, other, other, goal, goal);
        AssertGoalsShowTheField();

        // The undo gives back the second goal and the three others match away, which leaves one
        // icon. No goal triple has matched, so the total still starts with 0.
        _game.Panel.TryRemoveLastAddedItem(out _);
        _game.RunSeconds(3);
        Assert.Single(_game.PanelIcons);
        AssertGoalsShowTheField();
        Assert.Equal(total, _game.TextOf("TotalGoal"));
    }

    [Fact]
    public void A_find_scrolls_its_goal_just_into_view_and_no_further()
    {
        // With the last goal but one, stopping just in view can be told from running on to the
        // end.
        var (first, far) = (Goals[0], Goals[^2]);
        var margin = Scroll.Content.Get<LayoutGroup>().Padding.Left;

        Find(Goals[2]);
        Assert.Equal(0, Scroll.NormalizedPosition);
        Assert.Equal((false, true), (IsLive("MoreBefore"), IsLive("MoreBeyond")));
        Find(far);
        Assert.True(IsLive("MoreBefore"));
        Assert.Equal(Scroll.LocalBounds.Max.X - margin, Scroll.Node.ToLocal(far.RectNode.WorldRect.Max).X, 0.5);
        Find(first);
        Assert.Equal(0, Scroll.NormalizedPosition);

        bool IsLive(string arrow) => _game.Find(arrow).Get<Button>().Interactable;

        void Find(GoalView goal)
        {
            // The sprite of a goal is named after its item id, so the name serves to find one such
            // item.
            _game.FindAtOnce(goal.IconImage.Sprite!.Name);
            _game.RunSeconds(0.4);
        }
    }

    [Fact]
    public void A_completed_goal_is_ticked_and_goes_to_the_end_while_the_panel_follows_it_and_returns()
    {
        var (before, id) = (Goals, _game.GoalIds[1]);
        foreach (var item in _game.FieldItems.Where(item => item.Model.Id == id))
        {
            // A full panel takes no item, so each find first waits for room.
            _game.RunUntil(() => !_game.PanelView.IsFilledMax());
            item.ForceFind();
        }

        Assert.Equal((true, false), (before[1].CompletedMarker.Active, before[1].TextAmount.Node.Active));
        _game.RunSeconds(0.9);
        Assert.Equal([before[0], .. before[2..], before[1]], Goals);
        Assert.Equal(1, Scroll.NormalizedPosition, 0.001);
        _game.RunSeconds(1);
        Assert.Equal(0, Scroll.NormalizedPosition, 0.001);
        Assert.All(Goals, goal => Assert.Equal(Vector2.Zero, goal.Node.LocalPosition));
    }

    [Fact]
    public void A_completed_goal_keeps_its_tick_and_its_place_when_its_items_are_given_back()
    {
        var (goal, id) = (Goals[1], _game.GoalIds[1]);
        // Takes whole triples until one is left. The count has to be a multiple of three, or
        // FindAtOnce would run out of items and throw.
        while (new Bot(_game).ItemsOnField.Count(item => item.Model.Id == id) > 3)
        {
            _game.FindAtOnce(id, id, id);
            _game.RunSeconds(2);
        }

        _game.FindAtOnce(id, id, id);
        // No frame runs between the finds and the clear, so the triple has not matched yet and all
        // three items go back to the field.
        _game.Panel.Clear();
        _game.RunSeconds(2);
        var order = Goals;
        Assert.Equal(goal, order[^1]);
        Assert.Equal((true, false, "3"), (goal.CompletedMarker.Active, goal.TextAmount.Node.Active, goal.TextAmount.Value));

        // Found again, it is not sent to the end a second time: the panel stays with the item's slot.
        _game.FindAtOnce(id, id, id);
        _game.RunSeconds(0.4);
        var position = Scroll.NormalizedPosition;
        _game.RunSeconds(1.5);
        Assert.Equal(order, Goals);
        Assert.Equal(position, Scroll.NormalizedPosition);
        Assert.Equal((true, "0"), (goal.CompletedMarker.Active, goal.TextAmount.Value));
    }

    /// <summary>
    /// Compares in sequence, so it holds only until a completed goal moves to the end.
    /// </summary>
    private void AssertGoalsShowTheField() => Assert.Equal(
        _game.GoalIds.Select(id => (id, $"{new Bot(_game).ItemsOnField.Count(item => item.Model.Id == id)}")),
        Goals.Select(goal => (goal.IconImage.Sprite!.Name, goal.TextAmount.Value)));
}
