/*
 * Turns the goals row with its arrows and the wheel at several screen sizes, and checks which
 * goals are in view after each turn. The nested Row does the measuring: it brings goals, arrows
 * and view into one frame of units, and lists the places of the goals that are wholly visible. The
 * tests compare that list before and after a press, so a skipped goal or a turn that does not move
 * shows up as a wrong place.
 */
using CodeBase.GameCore;

namespace TrinketTrail.Tests.Gameplay;

/// <summary>The arrows beside the goals row: where they stand, and what a press on one does.</summary>
public sealed class GoalsRowTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(540, 1260)]
    public void The_arrows_turn_the_row_a_page_at_a_time_to_each_end_and_never_cover_a_goal(int width, int height)
    {
        using var game = TestGame.InEpisode("pirate_island", 8, device: new() { ScreenSize = new(width, height) });
        var row = new Row(game);
        Assert.True(row.Goals.Count > row.WholeInView().Count, "The episode has more goals than the row shows at once.");
        Assert.Equal((false, true), (row.Before.Interactable, row.Beyond.Interactable));
        row.AssertNoGoalCovered();

        // The number of turns is capped by the number of goals, so an arrow that never switches
        // off ends in a failed check below and not in an endless loop.
        var turns = 0;
        while (row.Beyond.Interactable && turns++ < row.Goals.Count)
        {
            var shown = row.WholeInView();
            row.Press(row.Beyond);
            var now = row.WholeInView();
            // The row must advance without skipping a goal. If places 0 to 3 were shown, the first
            // one now may be 1 to 4: at least one step on, at most the goal right after the last
            // one seen.
            Assert.InRange(now[0], shown[0] + 1, shown[^1] + 1);
            row.AssertNoGoalCovered();
        }

        Assert.Equal(row.Goals.Count - 1, row.WholeInView()[^1]);
        Assert.Equal((1f, true, false), (row.Scroll.NormalizedPosition, row.Before.Interactable, row.Beyond.Interactable));

        for (turns = 0; row.Before.Interactable && turns++ < row.Goals.Count;)
        {
            var shown = row.WholeInView();
            row.Press(row.Before);
            // The same rule backwards, measured at the other end: from places 4 to 7, the last one
            // now must lie between 3 and 6.
            Assert.InRange(row.WholeInView()[^1], shown[0] - 1, shown[^1] - 1);
        }

        Assert.Equal((0f, 0), (row.Scroll.NormalizedPosition, row.WholeInView()[0]));
    }

    [Fact]
    public void A_row_that_fits_has_no_arrows_and_stands_in_the_middle()
    {
        using var game = TestGame.InEpisode("pirate_island", 1);
        var row = new Row(game);
        Assert.Equal(row.Goals.Count, row.WholeInView().Count);
        Assert.False(game.Shows("MoreBefore") || game.Shows("MoreBeyond"));
        var (view, first, last) = (row.InRow(row.Scroll.RectNode), row.InRow(row.Goals[0]), row.InRow(row.Goals[^1]));
        // The row is centred when the point midway between the first goal's left edge and the last
        // goal's right edge is the middle of the view.
        Assert.Equal(view.Center.X, (first.Min.X + last.Max.X) / 2, 0.5);
    }

    [Fact]
    public void The_wheel_takes_over_from_a_turn_that_is_under_way()
    {
        using var game = TestGame.InEpisode("pirate_island", 8);
        var row = new Row(game);
        // Taps directly instead of through Press, which would wait out the turn and leave nothing
        // for the wheel to interrupt.
        game.Tap(game.ScreenPointOf(row.Beyond.Node));
        Assert.True(row.Scroll.OutOfView.Before > 0, "The turn has begun.");

        game.Wheel(game.ScreenPointOf(row.Scroll.Node), 10);
        game.RunSeconds(1);
        // Exactly 0 after a second means that the turn did not carry on once the wheel had moved
        // the row back to its start.
        Assert.Equal(0, row.Scroll.NormalizedPosition);
        game.Wheel(game.ScreenPointOf(row.Scroll.Node), -1);
        game.RunSeconds(1);
        Assert.Equal(160, row.Scroll.OutOfView.Before, 0.5);
    }

    private sealed class Row
    {
        private readonly TestGame _game;

        public Row(TestGame game)
        {
            _game = game;
            Scroll = game.Resolve<IGoalsPanelProvider>().GoalsPanel.ScrollRect;

            // The goals glide into their row as the episode opens, and the arrows follow the row's length.
            game.RunSeconds(1);
        }

        public ScrollView Scroll { get; }

        /// <summary>
        /// The arrows and the goals are looked up again at each use, while the scroll view is kept
        /// from the constructor.
        /// </summary>
        public Button Before => _game.Find("MoreBefore").Get<Button>();

        public Button Beyond => _game.Find("MoreBeyond").Get<Button>();

        public List<RectNode> Goals => [.. _game.All<GoalView>().Select(goal => goal.RectNode)];

        /// <summary>The places in the row of the goals that are wholly in view.</summary>
        public List<int> WholeInView()
        {
            var view = InRow(Scroll.RectNode);
            // Places come out in rising order, so the callers read the first and last goals in
            // view from the two ends of the list; with none in view those reads would throw.
            return [.. Goals.Index().Where(goal => Inside(InRow(goal.Item), view)).Select(goal => goal.Index)];
        }

        public void Press(Button arrow)
        {
            // A tap has to wait until the input has settled from the one before; the 0.6 seconds
            // after it let the turn finish before anything is measured.
            _game.RunUntil(() => !_game.Engine.Input.IsSettling);
            _game.Tap(_game.ScreenPointOf(arrow.Node));
            _game.RunSeconds(0.6);
        }

        /// <summary>Goals are seen only through the row's view, so an arrow that stays out of it covers none of them.</summary>
        public void AssertNoGoalCovered()
        {
            var view = InRow(Scroll.RectNode);
            foreach (var arrow in new[] { Before, Beyond })
            {
                var rect = InRow(arrow.RectNode);
                // An overlap counts only when it is more than half a unit both wide and high, so
                // edges that merely touch are allowed.
                Assert.False(rect.Overlaps(view) && rect.Intersect(view) is { Width: > 0.5f, Height: > 0.5f }, $"{arrow.Node} covers {view}\n");
                Assert.True(Inside(rect, InRow(Scroll.Node.Parent!.RectNode)), $"{arrow.Node} sticks out of the row.");
            }
        }

        /// <summary>Where a rectangle lies in the units of the row's frame.</summary>
        public Rect InRow(RectNode node)
        {
            // The frame is the scroll view's parent, which stays put while the goals scroll, so
            // rectangles taken before and after a turn can be compared.
            var (frame, world) = (Scroll.Node.Parent!, node.WorldRect);
            var (a, b) = (frame.ToLocal(world.Min), frame.ToLocal(world.Max));
            // The corners are sorted again because the conversion may exchange the lower and the
            // upper one.
            return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
        }

        /// <summary>
        /// Each side may stick out by half a unit, so rounding does not drop a goal that fits
        /// exactly.
        /// </summary>
        private static bool Inside(Rect rect, Rect frame) =>
            rect.Min.X >= frame.Min.X - 0.5f && rect.Max.X <= frame.Max.X + 0.5f && rect.Min.Y >= frame.Min.Y - 0.5f
            && rect.Max.Y <= frame.Max.Y + 0.5f;
    }
}
