/*
 * Covers the ways an episode ends badly: giving up, restarting and a stuck panel. The tests work
 * through taps on the windows or run the confirming command directly, then check lives, messages
 * and the windows that are open. Much depends on the moment, as finds, matches and opening windows
 * are still under way when the episode ends, and nothing of them may reach the next one or the
 * field beneath.
 */
using CodeBase.GameCore;
using CodeBase.Windows;
using DravikUIManagement;
using R3;

namespace TrinketTrail.Tests.Gameplay;

public sealed class LoseTests
{
    [Fact]
    public void Giving_up_costs_one_life_and_leads_to_the_lobby()
    {
        using var game = Playing();
        game.Tap("Pause").Tap("Home").Tap("Confirm");
        game.RunUntil(() => game.Scene == "Lobby");
        // Reads the lives after a restart, so the charge must have been saved and not just shown.
        Assert.Equal(4, game.Restart().Lives);
    }

    [Theory]
    [InlineData(1, "Not Enough Lives")]
    [InlineData(2, "Confirm")]
    public void A_restart_needs_a_life_to_spare(int lives, string shown)
    {
        using var game = Playing(new() { Lives = lives });
        // With a single life the restart is turned down, with two it asks for confirmation.
        // Neither has charged anything yet.
        game.Tap("Pause").Tap("Restart").RunSeconds(1);
        Assert.Contains(shown, game.Texts);
        Assert.Equal(lives, game.Lives);
    }

    [Fact]
    public void Nothing_of_a_restarted_episode_acts_on_the_next()
    {
        using var game = Playing();
        var (ids, messages) = (game.GoalIds, game.Hear<IEpisodeProgressMessage>());
        game.FindAtOnce(ids[0], ids[0], ids[0]);
        game.RunUntil(() => game.PanelIcons.Count == 0);
        // Seven items of different kinds fill the panel without a match, so the old episode ends
        // stuck.
        game.FindAtOnce(game.FieldItems.Select(item => item.Model.Id).Distinct().Where(id => id != ids[0]).Take(7));
        // An icon flies for 0.6 seconds, so at 0.5 the restart catches all seven in the air.
        game.RunSeconds(0.5);

        game.Resolve<IConfirmLoseCommandFactory>().Create<ConfirmRestartCommand>(ExitReason.GiveUp, chargeLife: true).Execute();
        game.RunUntilReady().RunSeconds(2);

        // Listening began after the first start, so just the abandoned episode and the new start
        // belong here. A late message of the old episode would make the list longer.
        Assert.Equal([typeof(EpisodeAbandonedMessage), typeof(EpisodeStartedMessage)], messages.Select(heard => heard.Message.GetType()));
        Assert.Empty(game.PanelIcons);
        Assert.Empty(game.Find("MatchingPanel").AllInChildren<ParticleSystem>());
        Assert.StartsWith("0/", game.TextOf("TotalGoal"));
        Assert.Equal(4, game.Lives);
    }

    // Its content is released at once, so a find or a match behind the overlay would miss its pictures.
    [Theory]
    [InlineData(0.4)]
    [InlineData(1)]
    public void An_episode_that_is_given_up_neither_finds_nor_matches_any_more(double secondsAfterMagnet)
    {
        using var game = Playing();
        game.Tap("Magnet").RunSeconds(secondsAfterMagnet);
        // Listens only from here, so what the magnet has already found or matched does not count.
        var (finds, matches) = (game.Hear<MessageItemFound>(), game.Hear<MessageItemsMatchPlaying>());

        game.Resolve<IConfirmLoseCommandFactory>().Create<ConfirmRestartCommand>(ExitReason.GiveUp, chargeLife: true).Execute();
        game.RunUntilReady().RunSeconds(2);

        Assert.Equal((0, 0), (finds.Count, matches.Count));
    }

    [Fact]
    public void One_deadlock_opens_one_window_however_many_passes_find_it()
    {
        using var game = Playing();
        var deadlocks = game.Hear<EpisodeDeadlockMessage>();
        // Six different kinds leave one free slot, too few for any kind to reach three. One undo
        // makes the two that are needed.
        game.FindAtOnce(game.GoalIds.Take(6));
        game.RunUntil(() => deadlocks.Count > 0);
        var window = Assert.Single(game.All<WindowOutOfSlots>());

        // A seventh kind fills the last slot and leads to another pass over a stuck panel, which
        // must neither report again nor open a second window.
        game.FindAtOnce(game.GoalIds[6]);
        game.RunSeconds(3);

        Assert.Equal(1, Assert.Single(deadlocks).Message.DeadlockStatus.UndoBoostersToFix);
        Assert.Same(window, Assert.Single(game.All<WindowOutOfSlots>()));
        Assert.Throws<BotException>(new Bot(game).Move);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_deadlock_waits_for_an_opening_window_and_opens_its_own_only_if_the_panel_is_still_stuck(bool isFreedMeanwhile)
    {
        using var game = Playing();
        var isStuck = false;
        game.PanelView.FilledMax.Subscribe(_ => isStuck = true);
        game.FindAtOnce(game.GoalIds.Take(6));
        // The pause window is opened as the icons land, so it is still on its way when the panel
        // reports that it is full.
        game.RunUntil(game.PanelView.AnyItemNotAnimating);
        game.Resolve<IWindowsService>().OpenInHigherLayer<WindowPause>();
        game.RunUntil(() => isStuck);
        if (isFreedMeanwhile)
        {
            // Five kinds and two free slots are left, so the panel is no longer stuck once the
            // pause window has opened.
            game.Panel.TryRemoveLastAddedItem(out _);
        }

        game.RunSeconds(2);

        // In both cases a single window is open: the pause gives way to the window for a stuck
        // panel or stays alone.
        Assert.IsType(isFreedMeanwhile ? typeof(WindowPause) : typeof(WindowOutOfSlots), Assert.Single(game.All<BaseWindow>()));
    }

    // On a desktop people double-click out of habit, or click again while a window is on its way.
    [Theory]
    [InlineData("Restart", "Confirm", 4, 6, 0.08)]
    [InlineData("Restart", "Confirm", 4, 2, 0.12)]
    [InlineData("Home", "WindowConfirmLoseLife/Close", 5, 6, 0.08)]
    [InlineData(null, "Resume", 5, 6, 0.08)]
    public void Quick_clicks_on_a_button_that_closes_a_window_act_once_and_not_on_the_field_beneath(
        string? opener, string button, int livesAfter, int clicks, double interval)
    {
        using var game = Playing();
        game.Tap("Pause");
        if (opener is not null)
        {
            game.Tap(opener);
        }

        // The clicks must start as soon as the button takes them, so this waits until it is shown,
        // can be tapped and the input has settled.
        game.RunUntil(() => game.Shows(button) && game.CanTap(game.Find(button)) && !game.Engine.Input.IsSettling);
        // The point is taken once, so the later clicks land on whatever is there after the window
        // has closed.
        var point = game.ScreenPointOf(game.Find(button));
        var (finds, wrongTaps) = (game.Hear<MessageItemFound>(), game.Hear<MessageWrongTap>());
        for (var i = 0; i < clicks; i++)
        {
            game.Tap(point);
            game.RunSeconds(interval);
        }

        game.RunUntilReady().RunSeconds(1);
        // One confirmed restart costs one of five lives despite six clicks, and closing or
        // resuming costs none. A click that fell through would show as a find or a wrong tap.
        Assert.Equal((livesAfter, 0, 0), (game.Lives, finds.Count, wrongTaps.Count));
        Assert.Empty(game.PanelIcons);
    }

    private static TestGame Playing(SavedGame? saved = null) => TestGame.InEpisode("pirate_island", 8, saved);
}
