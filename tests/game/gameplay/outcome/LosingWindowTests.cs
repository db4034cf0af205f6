/*
 * Loses an episode, by filling the panel or by running out of time, and checks what each way out
 * of the losing window costs in lives, coins and boosters. Lost brings a fresh game to one of the
 * two windows, and the tests then act through taps, ads or the game's own services. Lives are
 * mostly read after a restart, because a charge can stay pending in the saved data and show only
 * on the next start. Tests about overlapping windows start from TestGame.InEpisode and fill the
 * panel with FindAtOnce.
 */
using CodeBase.Ads;
using CodeBase.GameCore;
using CodeBase.Tutorial;
using CodeBase.Valuables;
using DravikUIManagement;
using Message;

namespace TrinketTrail.Tests.Gameplay;

public sealed class LosingWindowTests
{
    /// <summary>
    /// Both are node names: they are compared with the top window's node, passed to Shows, and put
    /// before a slash to reach a button inside the window.
    /// </summary>
    private const string Slots = "WindowOutOfSlots";
    private const string Time = "WindowOutOfTime";

    [Theory]
    [InlineData(Slots)]
    [InlineData(Time)]
    public void The_window_cannot_be_dismissed_and_a_kill_in_it_costs_exactly_one_life(string window)
    {
        using var game = Lost(window);
        // Escape must not close the window, and the second that follows gives a wrongly started
        // closing time to show.
        game.PressKey(Key.Escape);
        game.RunSeconds(1);
        Assert.Equal(window, game.TopWindow?.Node.Name);
        Assert.False(game.Shows("Close"));

        // A killed game gets no chance to save: the next start has only what is on the disk by now.
        using var disk = new TemporaryFolder();
        // The first game is still running here, since its using ends with the method, so nothing
        // written on disposal can reach the copy.
        File.Copy(Path.Combine(game.DataFolder, "preferences.json"), Path.Combine(disk.Path, "preferences.json"));
        using var next = TestGame.Launch(new() { DataFolder = disk.Path });

        // The first start after the kill takes the life, five down to four, and the restart below
        // must not take it again.
        Assert.Equal(4, next.Lives);
        Assert.Equal(4, next.Restart().Lives);
    }

    [Theory]
    [InlineData(Slots)]
    [InlineData(Time)]
    public void Home_costs_one_life_and_leads_to_the_lobby(string window)
    {
        using var game = Lost(window);
        game.Tap("Home").RunUntil(() => game.Scene == "Lobby");
        Assert.Equal(4, game.Restart().Lives);
    }

    [Fact]
    public void An_undo_that_leaves_the_panel_stuck_brings_the_window_back()
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        // This fills every slot. Each undo takes back one item, so the count goes 7, 6, 5 and the
        // stock of undos 3, 2, 1. Six held items still leave the panel stuck, which is why the
        // second tap finds the window again.
        game.FindAtOnce(game.GoalIds.Take(InventoryModelBinder.SlotCount));

        game.Tap("UndoLast").RunUntil(() => !game.Shows(Slots));
        game.Tap("UndoLast").RunSeconds(3);

        Assert.False(game.Shows(Slots));
        Assert.Equal((5, 1), (game.Panel.Items.Count(), game.StockOf(BoosterType.Undo)));
    }

    [Fact]
    public void A_window_that_finishes_closing_does_not_let_taps_through_to_one_that_is_still_opening()
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        var windows = game.Resolve<IWindowsService>();
        game.Tap("Pause").Tap("Resume");
        // Opened directly through the service while the pause window is still on its way out, so
        // that one window's closing overlaps the other's opening.
        windows.OpenInCurrentLayer<WindowOutOfSlots, WindowOutOfSlots.Payload>(
            new(game.Resolve<IEpisodeSettingsFactory>().Create<EpisodeSettingsClassic>("pirate_island", 6)));

        while (windows.IsWindowOpening)
        {
            Assert.True(game.Resolve<ITouchLocker>().IsLocked);
            game.Step();
        }
    }

    /// <summary>
    /// Each row gives the offer, the items still held, the coins and the undos left. Coins pay 50
    /// of 100 and empty the panel, a video empties it for free, and an undo returns one of six
    /// items and lowers the stock from 3 to 2.
    /// </summary>
    [Theory]
    [InlineData("ClearForCoins", 0, 50, 3)]
    [InlineData("ClearForVideo", 0, 100, 3)]
    [InlineData("UndoLast", 5, 100, 2)]
    public void An_offer_frees_the_panel_at_its_price_and_saves_the_life(string offer, int held, int coins, int undos)
    {
        using var game = Lost(Slots);
        game.Tap(offer).RunUntil(() => !game.Shows(Slots));
        game.RunSeconds(2);

        Assert.Equal(held, game.Panel.Items.Count());
        // Counts the same items from the field's side: whatever left the panel must be back in the
        // OnField state, not merely gone.
        Assert.Equal(held, game.FieldItems.Count(item => item.Model.State != HiddenState.OnField));
        game.Restart();
        Assert.Equal((5, coins, undos), (game.Lives, game.Coins, game.StockOf(BoosterType.Undo)));
    }

    [Fact]
    public void Short_of_coins_the_shop_opens_above_the_offer_which_returns_with_the_coins()
    {
        // One coin short of the price of 50, and no undo to fall back on, so BuyCoins stands in
        // place of ClearForCoins.
        using var game = Lost(Slots, new() { Coins = 49, Boosters = 0 });
        Assert.False(game.Shows("ClearForCoins"));
        game.Tap("UndoLast").Tap("BuyCoins").RunUntil(() => game.Shows("WindowShopScroll"));

        // The missing coin is added in the saved storage while the shop is open. The offer has to
        // notice the change by itself, and using it then brings 50 coins down to 0.
        game.Saved<ValuableStorage<CurrencyType>>().ChangeAmount(CurrencyType.Coin, 1);
        Assert.False(game.Shows("BuyCoins"));
        game.Tap("Close").Tap("ClearForCoins").RunSeconds(1);

        Assert.Empty(game.Panel.Items);
        Assert.Equal(0, game.Coins);
    }

    [Fact]
    public void A_locked_undo_is_not_on_offer()
    {
        // Every tutorial step counts as done except those of the undo booster, which keeps that
        // booster locked.
        using var game = TestGame.InEpisode("pirate_island", 3, new()
        {
            IsTutorialDone = step => step is not TutorialBoostersConfig { BoosterType: BoosterType.Undo },
        });
        new Bot(game).RunOutOfSlots();

        game.Tap("UndoLast").RunSeconds(1);

        var window = game.All<WindowOutOfSlots>().Single();
        // The button shows 0 although three undos are in stock, so the label follows the lock and
        // not the stock.
        Assert.Equal("0", game.TextOf($"{Slots}/UndoLast"));
        Assert.Equal(window.UndoButtonDisabledSprite, window.UndoButton.Button.Image!.Sprite);
        Assert.Equal(3, game.StockOf(BoosterType.Undo));
    }

    [Fact]
    public void Videos_clear_the_panel_three_times_a_day()
    {
        // Starts with all three videos used up yesterday, so the first label proves that a new day
        // restores them.
        using var game = Lost(Slots, new() { Edit = host => UsedUp(host, host.Resolve<IClock>().Now.AddDays(-1)) });
        // An ad closed early neither clears the panel nor uses up a video: the loop still begins
        // at 3/3.
        game.Tap("ClearForVideo").Tap("CloseAd").RunSeconds(2);
        for (var left = 3; left > 0; left--)
        {
            Assert.Equal($"Clear\n{left}/3", game.TextOf("ClearForVideo"));
            game.WatchVideoOf("ClearForVideo");
            game.RunUntil(() => !game.Panel.Items.Any());
            game.RunSeconds(1);
            // The cleared panel has to be filled again, or there would be no window to read the
            // next count from.
            new Bot(game).RunOutOfSlots();
        }

        game.Tap("ClearForVideo").RunSeconds(1);
        Assert.False(game.Shows("RewardedAd"));
        Assert.Matches(@"^\d\d:\d\d:\d\d$", game.TextOf("ClearForVideo"));

        // The day passes while the game is out of focus, and the label must go from the countdown
        // back to 3/3.
        game.SetFocus(false);
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.SetFocus(true);
        game.RunUntil(() => game.TextOf("ClearForVideo") == "Clear\n3/3");

        static void UsedUp(GameHost host, DateTime day) =>
            host.Saved<AdsUserModel>().ClearStashRVData = new() { LastUpdateTime = day, CollectedTimes = 3 };
    }

    [Fact]
    public void A_video_buys_another_minute_and_saves_the_life()
    {
        using var game = Lost(Time);
        // Closing the ad early earns no time, so the clock stays at zero and the window remains
        // for the second try.
        game.Tap("AddTime").Tap("CloseAd").RunSeconds(2);
        Assert.Equal("00:00", game.TextOf("EpisodeTimer"));

        game.Tap("AddTime").RunUntil(() => game.TextOf("EpisodeTimer") == "01:00");
        // Two seconds off the new minute show that the countdown is running again and not just
        // displaying 01:00.
        game.RunUntil(() => game.TextOf("EpisodeTimer") == "00:58");

        Assert.False(game.Shows(Time));
        Assert.Equal(5, game.Restart().Lives);
    }

    [Theory]
    [InlineData("AddTime")]
    [InlineData("Home")]
    public void A_deadlock_under_the_out_of_time_window_waits_its_turn_and_the_two_cost_one_life(string wayOut)
    {
        using var game = Lost(Time);
        // Six goal items jam the panel while the other window is open, and for three seconds no
        // second window may join it.
        game.FindAtOnce(game.GoalIds.Take(6));
        game.RunSeconds(3);
        Assert.Equal(Time, Assert.Single(game.All<BaseWindow>()).Node.Name);

        if (wayOut == "AddTime")
        {
            game.WatchVideoOf(wayOut);
            game.RunSeconds(3);
            Assert.Equal(Slots, Assert.Single(game.All<BaseWindow>()).Node.Name);
            // The bought minute is still whole because the countdown stands while the out-of-slots
            // window is open.
            Assert.Equal("01:00", game.TextOf("EpisodeTimer"));
            Assert.True(game.Saved<LivesUserModel>().IsPendingChargeLive);
        }

        // Home is tapped in whichever window is left, the second one after AddTime or the first
        // one otherwise. Either way the lives go from 5 to 4 and not to 3.
        game.Tap("Home").RunUntilReady().RunSeconds(1);
        Assert.Empty(game.All<BaseWindow>());
        Assert.Equal(4, game.Restart().Lives);
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 4)]
    public void A_window_that_was_closed_from_outside_adds_no_charge_to_the_outcome(bool wins, int lives)
    {
        using var game = Lost(Slots);
        game.Resolve<IWindowsService>().ForceCloseAllOpenWindowsImmediately();
        if (wins)
        {
            game.Resolve<IMessageBrokerService>().Publish(new EpisodeCheatModeCompleteMessage());
        }
        else
        {
            // The panel is still stuck, so its window soon comes back: give up before it does.
            game.Resolve<IConfirmLoseCommandFactory>().Create<ConfirmExitCommand>(ExitReason.GiveUp, chargeLife: true).Execute();
        }

        Assert.Equal(lives, game.Restart().Lives);
    }

    [Fact]
    public void A_window_that_arrives_after_the_win_costs_no_life()
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        game.Tap("Pause").RunSeconds(1);

        // The out-of-slots window is made only when the pause window has made way for it.
        game.FindAtOnce(game.GoalIds.Take(6));
        // Stops in the frame where the losing window starts to open, so that the win arrives
        // before it is fully there.
        game.RunUntil(() => game.Resolve<IWindowsService>().IsWindowOpening);
        game.Resolve<IMessageBrokerService>().Publish(new EpisodeCheatModeCompleteMessage());
        game.RunUntil(() => game.Shows("WindowEpisodeWin"));

        Assert.Equal(5, game.Restart().Lives);
    }

    /// <summary>
    /// Episode 2 of harvest_farm suits both cases because it has a countdown. Any name other than
    /// Time takes the path that fills the panel.
    /// </summary>
    private static TestGame Lost(string window, SavedGame? saved = null)
    {
        var game = TestGame.InEpisode("harvest_farm", 2, saved);
        if (window == Time)
        {
            return game.RunOutOfTime();
        }

        new Bot(game).RunOutOfSlots();
        return game;
    }
}
