/*
 * Checks the debug options offered at the start, the cheats in the pause window and the auto
 * player that they switch on. The tests run whole games on a debug device and judge an option by
 * what the player would notice, such as stock, banners, timers or items left on the field. A bot
 * reads the field and, in one test, plays the lessons. The last test runs with debug both on and
 * off to show that the cheats depend on it.
 */
using CodeBase.Ads;
using CodeBase.GameCore;
using CodeBase.GameCore.EpisodeTimer;
using CodeBase.UserData;
using Infrastructure;
using Network.ServerTime;

namespace TrinketTrail.Tests.Shell;

public sealed class DebugModeTests
{
    /// <summary>
    /// The order is a contract: the test below pairs each name with the effect at the same index. A
    /// new toggle needs its effect at the matching place in that array.
    /// </summary>
    private static readonly string[] Toggles =
    [
        "Free boosters", "Unlock all seasons", "No ads", "All products consumable",
        "Use device time", "All items as goals", "Remove timers",
    ];

    public static TheoryData<string> ToggleNames => [.. Toggles];

    [Theory]
    [MemberData(nameof(ToggleNames))]
    public void Each_toggle_has_its_own_effect_and_no_other(string toggle)
    {
        // The effects are sampled at different stages: progress, banner and product before the
        // episode, stock, goals and timer inside it, and the clock after focus is lost.
        using var game = new TestGame(new() { Season = "harvest_farm", Episode = 5 }, new() { IsDebug = true });
        game.Start().Tap(toggle).Boot();
        var unlocksAll = game.Saved<GameProgressFacade>().HasProgressForSeason("frost_village");
        var hasNoAds = !game.Shows("BannerAd");
        var sellsConsumablesOnly = game.Resolve<Services.IAP.IIAPProductProvider>().GetProduct("remove_ads").ProductType == 0;
        game.Resolve<IEpisodeLauncher>().LaunchMostRecentClassicInSeason("harvest_farm");
        // One Compass is used here, so a stock that still stands at 3 afterwards means that
        // boosters cost nothing.
        game.RunUntilReady().Tap("Compass").RunSeconds(1);
        var boostersAreFree = game.StockOf(BoosterType.Compass) == 3;
        var allAreGoals = new Bot(game).ItemsOnField.All(item => item.Model.IsGoal);
        var hasNoTimer = !game.All<EpisodeTimerView>().Any();
        // Losing focus normally ends the synchronisation with the server's time. A clock that
        // still counts as synced is running on the device's time.
        game.SetFocus(false);
        var usesDeviceTime = game.Resolve<IServerTimeProvider>().IsSynced.CurrentValue;

        bool[] effects = [boostersAreFree, unlocksAll, hasNoAds, sellsConsumablesOnly, usesDeviceTime, allAreGoals, hasNoTimer];
        // Comparing with a list of one name catches both a toggle without effect and one that also
        // sets off another's effect.
        Assert.Equal([toggle], Toggles.Where((_, index) => effects[index]));
        Assert.False(game.Saved<AdsUserModel>().NoAds);
    }

    [Fact]
    public void Unlocking_all_seasons_is_offered_only_at_the_first_debug_start()
    {
        using var folder = new TemporaryFolder();
        // Both rounds share one data folder, and each game is disposed before the next starts. The
        // second therefore finds the data left by the first and no longer offers the unlocking.
        foreach (var isOffered in new[] { true, false })
        {
            using var game = new TestGame(device: new() { DataFolder = folder.Path, IsDebug = true }).Start();
            game.RunSeconds(1);
            Assert.Equal((true, isOffered), (game.Shows("Apply and play"), game.Shows("Unlock all seasons")));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void The_find_all_cheat_wins_the_episode(int episode)
    {
        using var game = TestGame.InEpisode("pirate_island", episode, device: new() { IsDebug = true });

        // Winning takes time, as the auto player picks the items one after another, hence the
        // generous limit.
        game.Tap("Pause").Tap("Find all").RunUntil(() => game.All<WindowEpisodeWin>().Any(), limitSeconds: 300);

        Assert.Equal(episode + 1, game.Saved<GameProgressFacade>().EpisodesProgressClassicDictionary["pirate_island"].CurrentEpisode);
    }

    [Fact]
    public void The_auto_player_waits_for_the_lessons_and_then_wins_alone()
    {
        using var game = new TestGame(device: new() { IsDebug = true });
        game.Start().Boot();
        var bot = new Bot(game);
        var count = bot.ItemsOnField.Count();

        // A lesson is open, so five seconds with the auto player on must leave the item count as
        // it was.
        game.Tap("Pause").Tap("Find all").RunSeconds(5);
        Assert.Equal(("first_match", count), (bot.Pupil.Lesson?.ID, bot.ItemsOnField.Count()));

        // The bot plays only until the lessons end. Items must remain then, so that the win that
        // follows is the auto player's own work.
        bot.PlayUntil(() => bot.Pupil.Lesson is null);
        Assert.NotEmpty(bot.ItemsOnField);
        game.RunUntil(() => bot.HasWon, limitSeconds: 60);
    }

    [Fact]
    public void The_auto_player_waits_under_a_window_and_ends_with_its_episode()
    {
        using var game = TestGame.InEpisode("pirate_island", 6, device: new() { IsDebug = true });
        var bot = new Bot(game);
        var count = bot.ItemsOnField.Count();

        // The second tap on Pause opens the window again over the running auto player, which must
        // not pick anything meanwhile.
        game.Tap("Pause").Tap("Find all").Tap("Pause").RunSeconds(5);
        Assert.Equal(count, bot.ItemsOnField.Count());

        // The restarted episode has its full count again. An auto player that outlived its episode
        // would have lowered it within these ten seconds.
        game.Tap("Restart").Tap("Confirm").RunSeconds(10);
        Assert.Equal(count, bot.ItemsOnField.Count());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cheats_can_be_reached_only_in_a_debug_run(bool isDebug)
    {
        using var game = TestGame.InEpisode("pirate_island", 6, device: new() { IsDebug = isDebug });

        game.Tap("Pause").RunSeconds(1);
        Assert.Equal(isDebug, game.Shows("Find all"));

        game.Tap("Resume").Tap("TotalGoal").RunSeconds(5);
        Assert.Equal(isDebug, game.All<WindowEpisodeWin>().Any());
    }
}
