/*
 * Runs the tutorial in real episodes and checks which lessons appear, what ends them and what is
 * saved. Learning starts an episode with all steps done except the named ones, so a test meets
 * only the lessons it is about. The bot plays on until a condition holds, and its Pupil tells
 * which lesson is showing. A lesson enters the saved list when it ends, so Completed separates a
 * finished lesson from one that was dropped by a restart, a win or a change of scene. Relaunch
 * starts the episode anew within the same game.
 */
using CodeBase.GameCore;
using CodeBase.Tutorial;
using DataSheets;
using Dravik.Core;
using EffectsRewards;
using Infrastructure;
using Message;

namespace TrinketTrail.Tests.Gameplay;

public sealed class TutorialTests
{
    [Fact]
    public void A_new_player_is_taught_every_lesson_once_and_ends_with_three_boosters()
    {
        using var game = TestGame.Launch();
        var bot = new Bot(game);
        var (shown, used) = (new List<string>(), new List<BoosterType>());
        using var uses = game.Resolve<IMessageBrokerService>().Receive<BoosterAppliedMessage>().Subscribe(use => used.Add(use.BoosterType));
        Assert.All(game.All<BoosterView>(), button => Assert.True(button.Lock.Active));

        // The condition also keeps the record: it notes each lesson when it changes and checks
        // that play is paused at that moment. A lesson that returned after another one would be
        // noted twice and break the comparison below.
        bot.PlayUntil(() =>
        {
            if (bot.Pupil.Lesson is { } lesson && lesson.ID != shown.LastOrDefault())
            {
                shown.Add(lesson.ID);
                Assert.True(game.Resolve<IGameplayPauseProvider>().IsPaused.CurrentValue);
            }

            return bot.HasWon && shown.Contains("magnet_use");
        });

        string[] lessons =
        [
            "first_match", "goals", "swipe", "zoom", "out_of_space",
            "compass_receive", "compass_use", "undo_receive", "undo_use", "magnet_receive", "magnet_use",
        ];
        Assert.Equal(lessons, shown);

        // The taps that ended the lessons on the lifted buttons spent nothing.
        Assert.Empty(used);
        // Every booster ends at three because the lessons hand them out and trying them costs
        // nothing.
        Assert.All(Enum.GetValues<BoosterType>(), booster => Assert.Equal(3, game.StockOf(booster)));
        Assert.DoesNotContain(game.All<BoosterView>(), button => button.Lock.Active);
        Assert.Empty(game.All<TutorialViewRoot>());
        Assert.Equal(lessons, Completed(game.Restart()));
    }

    [Fact]
    public void The_hand_comes_back_to_a_lit_item_and_any_three_taps_end_the_first_lesson()
    {
        using var game = TestGame.Launch();
        var bot = new Bot(game);
        var lit = game.FieldItems.FindAll(item => item.Model.Id == TutorialStepFirstMatch.ItemID);

        bot.Collect(lit[0]);
        // 4.9 and 0.2 seconds lie on either side of five seconds, the idle time after which the
        // hand returns.
        game.RunSeconds(4.9);
        Assert.Empty(game.All<TutorialHandView>());
        game.RunSeconds(0.2);
        // The first lit item is gone, so the hand has to point at the next one, from half a unit
        // away.
        Assert.InRange(Vector2.Distance(HandPosition(game), lit[1].InitialPosition), 0.49f, 0.51f);

        // Together with the lit item these make three taps. They do not match one another, and the
        // lesson ends all the same.
        bot.Collect("parrot", "starfish");
        game.RunSeconds(1);
        Assert.Equal("goals", bot.Pupil.Lesson?.ID);
        Assert.Equal(["first_match"], Completed(game));
    }

    [Fact]
    public void A_restart_drops_the_lesson_unsaved_and_resumes_the_chain_at_it()
    {
        using var game = Learning(3, "compass_receive", "compass_use");
        var bot = new Bot(game);
        bot.PlayUntil(() => bot.Pupil.Lesson?.ID == "compass_use");

        Relaunch(game);

        Assert.Equal("compass_use", bot.Pupil.Lesson?.ID);
        // The dropped lesson must take its view along, or the resumed one would be a second.
        Assert.Single(game.All<TutorialViewRoot>());
        // Holding the finger down for a second does not end the lesson; lifting it does.
        game.Press(bot.Hand.FieldArea.Center);
        game.RunSeconds(1);
        Assert.DoesNotContain("compass_use", Completed(game));
        game.Release();
        Assert.Contains("compass_use", Completed(game));
        // The canvas that lifted the button above the lesson has been removed again.
        Assert.Null(game.Find("Boosters/Compass").Find<Canvas>());
    }

    [Fact]
    public void A_booster_lesson_ends_on_a_tap_of_its_lifted_button_which_spends_nothing_until_the_lesson_is_over()
    {
        using var game = Learning(3, "compass_receive", "compass_use");
        var bot = new Bot(game);
        bot.PlayUntil(() => bot.Pupil.Lesson?.ID == "compass_use");
        var button = game.Find("Boosters/Compass");
        // The button cannot be tapped in the normal way during the lesson, so the touch below goes
        // to its position on the screen.
        Assert.False(game.CanTap(button));

        // Input is ignored for a moment after a change, so a tap made earlier would be lost.
        game.RunUntil(() => !game.Engine.Input.IsSettling);
        game.Tap(game.ScreenPointOf(button));
        game.Step();
        Assert.Contains("compass_use", Completed(game));
        Assert.Equal(3, game.StockOf(BoosterType.Compass));

        // With the lesson over, the same button works as usual and takes the stock from 3 to 2.
        game.Tap("Boosters/Compass").RunSeconds(1);
        Assert.Equal(2, game.StockOf(BoosterType.Compass));
    }

    [Fact]
    public void The_undo_card_waits_for_a_find_and_comes_once_however_many_follow()
    {
        using var game = Learning(4, "undo_receive", "undo_use");
        var bot = new Bot(game);
        var unlocks = 0;
        using var subscription = game.Resolve<IMessageBrokerService>().Receive<MessageTutorialComplete>().Subscribe(_ => unlocks++);
        // Nothing has been found yet, so there is nothing to undo and the card must hold back.
        game.RunSeconds(2);
        Assert.Null(bot.Pupil.Lesson);

        // Two finds in the same frame, and a third below while the reward window is open, must
        // still lead to one card and one unlock.
        game.FieldItems.Take(2).ToList().ForEach(item => item.ForceFind());
        Assert.Equal("x3", game.TextOf("RewardCard/Undo"));
        bot.PlayUntil(() => game.All<UIWindowRewardReceiving>().Any());
        game.FieldItems[2].ForceFind();
        Assert.Null(bot.Pupil.Lesson);
        bot.PlayUntil(() => bot.Pupil.Lesson?.ID == "undo_use");

        // The player need not try the booster: a tap anywhere ends its lesson.
        game.RunUntil(() => !game.Engine.Input.IsSettling);
        game.Tap(game.ScreenPointOf(game.Find("TotalGoal")));
        game.Step();
        Assert.False(game.Resolve<ITutorialIsShownProvider>().IsShown);
        Assert.Equal(1, unlocks);
        Assert.Equal(3, game.StockOf(BoosterType.Undo));
    }

    [Fact]
    public void The_warning_about_a_full_panel_waits_for_the_running_chain()
    {
        using var game = Learning(2, "swipe", "zoom", "out_of_space");
        var bot = new Bot(game);
        // Five different items crowd the panel without a match, which calls for the warning while
        // the swipe and zoom lessons are still to come.
        game.FieldItems.DistinctBy(item => item.Model.Id).Take(5).ToList().ForEach(item => item.ForceFind());

        bot.PlayUntil(() => bot.Pupil.Lesson?.ID == "out_of_space");
        game.Step();

        // Only the end of the list is compared, because the steps that Learning marked as done may
        // stand before it.
        Assert.Equal(["swipe", "zoom"], Completed(game).TakeLast(2));
        Assert.Single(game.All<TutorialViewRoot>());
        Assert.Equal("-1", game.TextOf("RewardCard/Life"));
    }

    [Fact]
    public void The_swipe_lesson_drags_its_hand_and_outlasts_a_press_that_began_before_it()
    {
        using var game = Learning(2, "swipe", "zoom");
        var bot = new Bot(game);
        // The finger goes down before the lesson exists, so lifting it later must not count as the
        // swipe being taught.
        game.Press(bot.Hand.FieldArea.Center);
        game.RunUntil(() => bot.Pupil.Lesson is not null);

        // Each pair is a further wait and the hand's x after it, so the samples fall at 0.5, 2.0,
        // 2.8 and 4.6 seconds. The hand goes from -1 to 1, starts over at -1 and crosses again.
        foreach (var (seconds, x) in ((double, float)[])[(0.5, -1), (1.5, 1), (0.8, -1), (1.8, 1)])
        {
            game.RunSeconds(seconds);
            Assert.Equal(x, HandPosition(game).X, 0.01f);
        }

        game.Release();
        Assert.Equal("swipe", bot.Pupil.Lesson?.ID);
        game.Drag(bot.Hand.FieldArea.Center, bot.Hand.FieldArea.Min);
        Assert.Equal("zoom", bot.Pupil.Lesson?.ID);
    }

    [Fact]
    public void A_win_before_the_swipe_lesson_keeps_its_window()
    {
        using var game = Learning(2, "swipe", "zoom");
        // Wins at once, before the swipe lesson has had time to appear.
        game.Resolve<IMessageBrokerService>().Publish(new EpisodeCheatModeCompleteMessage());
        game.RunSeconds(5);

        var bot = new Bot(game);
        Assert.True(bot.HasWon);
        Assert.Null(bot.Pupil.Lesson);
        // Goes on into the next episode until no lesson is under way. The skipped swipe lesson
        // must not have been saved as learned.
        bot.PlayUntil(() => !bot.HasWon && game.Resolve<TutorialLauncher>().Current is null);
        Assert.DoesNotContain("swipe", Completed(game));
    }

    [Fact]
    public void A_panel_stuck_before_the_swipe_lesson_keeps_its_window_and_the_lesson_waits_for_the_way_out()
    {
        using var game = Learning(2, "swipe", "zoom");
        var bot = new Bot(game);
        var deadlocks = 0;
        using var subscription = game.Resolve<IMessageBrokerService>().Receive<EpisodeDeadlockMessage>().Subscribe(_ => deadlocks++);
        game.FindAtOnce(game.GoalIds.Take(InventoryModelBinder.SlotCount));
        game.RunUntil(() => game.TopWindow is WindowOutOfSlots);
        var window = game.TopWindow;

        // Longer than the lesson would need to appear. It must neither replace the window nor show
        // above it.
        game.RunSeconds(4);
        Assert.Same(window, game.TopWindow);
        Assert.Null(bot.Pupil.Lesson);

        game.Tap("ClearForCoins").RunUntil(() => bot.Pupil.Lesson is not null);
        Assert.Equal(("swipe", null), (bot.Pupil.Lesson?.ID, game.TopWindow));
        // Closing the window for the lesson and opening it again would have announced a second
        // deadlock.
        Assert.Equal(1, deadlocks);
    }

    [Fact]
    public void Links_that_run_in_a_circle_end_the_chain()
    {
        // Replaces the tutorial sheet with two rows that name each other as the next, so following
        // the links blindly would never end.
        using var game = new TestGame().Start(binder => binder.As<ITutorialProvider, TutorialProvider>().From(context =>
        {
            var sheet = new SpreadSheetDataContainer<TutorialRegularConfig>();
            sheet.InsertData(
            [
                new TutorialRegularConfig { ID = "first_match", Next = "goals", TutorialType = TutorialType.Goals },
                new TutorialRegularConfig { ID = "goals", Next = "first_match", TutorialType = TutorialType.Zoom },
            ]);
            return context.Instantiate<TutorialProvider>(sheet);
        })).RunUntilReady();
        var bot = new Bot(game);

        bot.PlayUntil(() => bot.Pupil.Lesson is null);
        // A second start walks the same links with both lessons already done, and must neither
        // hang nor save them twice.
        Relaunch(game);

        Assert.Equal(["first_match", "goals"], Completed(game));
        Assert.False(game.Resolve<ITutorialIsShownProvider>().IsShown);
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_lesson_leaves_nothing_behind()
    {
        using var game = Learning(5, "magnet_receive", "magnet_use");
        var bot = new Bot(game);
        bot.PlayUntil(() => game.All<UIWindowRewardReceiving>().Any());

        // Enters the lobby directly while the reward window is open, so the lesson gets no chance
        // to end in the usual way.
        game.Resolve<IGameStateMachine>().Enter<LobbySceneState, LobbyScenePayload>(default);
        game.RunUntilReady().RunSeconds(5);

        Assert.Empty(game.All<TutorialViewRoot>());
        Assert.DoesNotContain("magnet_receive", Completed(game));
    }

    /// <summary>
    /// Steps are matched by ID and those not named count as done, so a misspelt name would silently
    /// remove the lesson from the test.
    /// </summary>
    private static TestGame Learning(int episode, params string[] steps) =>
        TestGame.InEpisode("pirate_island", episode, new() { IsTutorialDone = step => !steps.Contains(step.ID) });

    /// <summary>
    /// The IDs come in the order in which the lessons were completed.
    /// </summary>
    private static List<string> Completed(TestGame game) => game.Saved<TutorialsUserModel>().CompletedTutorials;

    /// <summary>
    /// Requires exactly one hand on the scene; none or two make the test fail here.
    /// </summary>
    private static Vector2 HandPosition(TestGame game) => game.All<TutorialHandView>().Single().Node.Position;

    private static void Relaunch(TestGame game)
    {
        game.Resolve<IEpisodeLauncher>().LaunchMostRecentClassicInSeason("pirate_island");
        // Gives the launch a second to get under way, since the old episode might otherwise still
        // count as ready.
        game.RunSeconds(1);
        game.RunUntilReady();
    }
}
