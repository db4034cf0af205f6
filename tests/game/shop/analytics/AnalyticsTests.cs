/*
 * Plays through the game and compares the events that LocalAnalyticsKit wrote to its file in the
 * data folder. Reports reads that file anew at each call, keeps the reports of one event whose
 * time parses as a date, drops their first two properties and removes the quotes. Expected values
 * are therefore plain text in which the order of properties matters. Mission, Coins, Boosters and
 * Trade build that text, with Trade nesting the others as its spent and received sides.
 */
using CodeBase.Ads;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Shop;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The empty side of a trade, used for a grant that costs nothing and for a purchase that adds
    /// neither items nor currency.
    /// </summary>
    private const string Nothing = "{items:[],virtual_currencies:[]}";

    [Fact]
    public void A_first_run_reports_its_start_its_grants_and_the_tutorial_mission()
    {
        using var game = TestGame.Launch();

        // The event carries no values of its own, so nothing but empty braces is left once the
        // first two properties are dropped.
        Assert.Equal(["{}"], Reports(game, "game_start"));
        Assert.Equal(["{amount:100}"], Reports(game, "soft_currency"));
        Assert.Contains(Trade(Nothing, Coins(100)), Reports(game, "economy"));
        Assert.Contains(Trade(Nothing, Boosters("undo", 3)), Reports(game, "economy"));
        Assert.Equal(
            ["{is_tutorial:true,mission_type:main,mission_name:01_pirate_island,mission_id:1,attempt:1}"],
            Reports(game, "mission_started"));
    }

    [Fact]
    public void Every_play_of_an_episode_is_reported_with_its_attempt_and_its_end()
    {
        using var game = TestGame.InEpisode("harvest_farm", 1);
        // Restarting abandons attempt 1 and begins attempt 2. The wait reads the file until the
        // second start is in it, so the compass below is surely used in attempt 2.
        game.Tap("Pause").Tap("Restart").Tap("Confirm").RunUntil(() => Reports(game, "mission_started").Count == 2);
        game.RunUntilReady().Tap("Compass").RunSeconds(1);
        new Bot(game).WinEpisode();

        Assert.Equal([Mission(1), Mission(2)], Reports(game, "mission_started"));
        Assert.Equal([Mission(1)], Reports(game, "mission_abandoned"));
        Assert.Equal([Mission(2)], Reports(game, "mission_completed"));
        Assert.Empty(Reports(game, "mission_failed"));
        // This event lists its properties in another order than the mission events, so Mission
        // can't be reused here.
        Assert.Equal(
            ["{mission_id:1,mission_type:main,attempt:2,power_up_name:compass,mission_name:02_harvest_farm}"],
            Reports(game, "power_up_used"));
    }

    [Fact]
    public void A_loss_that_was_pending_at_the_exit_is_reported_at_the_next_start()
    {
        using var game = TestGame.InEpisode("harvest_farm", 1);
        // Sets the pending loss directly in the live save model instead of leaving in the middle
        // of an episode. The save must be requested before the restart, or the flag would not
        // reach the next start, which reports the loss.
        game.Saved<CodeBase.GameCore.LivesUserModel>().IsPendingChargeLive = true;
        game.Resolve<CodeBase.UserData.ISaveTriggerProvider>().RequestSave();

        Assert.Equal([Mission(1)], Reports(game.Restart(), "mission_failed"));
    }

    [Fact]
    public void The_shop_reports_exchanges_purchases_ads_and_the_balance()
    {
        using var game = TestGame.InLobby(new() { Coins = 500, Lives = 2, Boosters = 0 }).Tap("Shop");

        // The balance goes from 500 to 350 for the magnets, to 300 for the life and to 500 with
        // the 200 bought coins. The daily video adds 25, which makes 525. The soft_currency
        // reports below list each of these balances, beginning with the one at the start.
        game.Tap("magnet_3/Claim").Tap("life_1/Claim").Tap("coins_small/Price").Tap("StoreDialog/Buy").Tap("OK");
        game.Tap("daily_coins/Claim").RunSeconds(6);
        game.Tap("CloseAd").RunSeconds(4);
        game.Resolve<IInterstitialLauncher>().TryShow();

        // The life costs 50 coins, but its received side is empty. Take(2) limits the check to the
        // two exchanges.
        Assert.Equal([Trade(Coins(150), Boosters("magnet", 3)), Trade(Coins(50), Nothing)], Reports(game, "economy").Take(2));
        Assert.Equal(["{amount:500}", "{amount:350}", "{amount:300}", "{amount:500}", "{amount:525}"], Reports(game, "soft_currency"));
        // The transaction id differs from run to run, so only the text up to its fixed prefix is
        // compared.
        Assert.StartsWith(
            "{purchase_name:200 Coins,spent:{items:[],real_currency:{currency:USD,amount:0.99},virtual_currencies:[]},"
            + $"received:{Coins(200)},location:General,product_id:coins_small,transaction_id:test-",
            Assert.Single(Reports(game, "in_app_purchase")));
        Assert.Equal(["{placement:daily_reward,network:unknown}"], Reports(game, "rewarded_video_show"));
        Assert.Equal([$"{{placement:daily_reward,reward:{Coins(25)}}}"], Reports(game, "rewarded_video_collect"));
        Assert.Equal(["{placement:General,network:unknown}"], Reports(game, "interstitial_show"));
        Assert.Contains("{placement:General,network:unknown}", Reports(game, "banner_show"));
    }

    [Fact]
    public void Files_that_cannot_be_written_do_not_disturb_the_game()
    {
        using var game = new TestGame(new());
        // A directory with the name of the file makes writing to that file fail. Both must exist
        // before Start, which is why the game is built here without a launch helper.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, LocalAnalyticsKit.FileName));
        Directory.CreateDirectory(Path.Combine(game.DataFolder, LocalNotificationCenter.FileName));

        game.Start().RunUntilReady().Tap("Shop").Tap("compass_3/Claim").SetFocus(false);

        // The purchase still goes through and takes the 100 starting coins. The warning must be
        // logged exactly once, however many reports are lost.
        Assert.Equal(0, game.Coins);
        Assert.Single(game.Log, entry => entry.Message.StartsWith("Analytics reports are being dropped"));
    }

    private static string Mission(int attempt) =>
        $"{{is_tutorial:false,mission_type:main,mission_name:02_harvest_farm,mission_id:1,attempt:{attempt}}}";

    private static string Coins(int amount) => $"{{items:[],virtual_currencies:[{{name:coin,type:soft,amount:{amount}}}]}}";

    private static string Boosters(string name, int amount) =>
        $"{{items:[{{name:{name},type:power_up,amount:{amount}}}],virtual_currencies:[]}}";

    /// <summary>
    /// The doubled braces are literal ones in an interpolated string. The purchase name is expected
    /// to be empty.
    /// </summary>
    private static string Trade(string spent, string received) =>
        $"{{purchase_name:,spent:{spent},received:{received},location:General,receipt_status:not_validated}}";

    /// <summary>The values of each report of an event, as JSON without its quotes.</summary>
    private static List<string> Reports(TestGame game, string name) =>
    [
        .. File.ReadLines(Path.Combine(game.DataFolder, LocalAnalyticsKit.FileName)).Select(JObject.Parse)
            .Where(report => (string?)report["event"] == name && report["time"]?.Type == JTokenType.Date)
            .Select(report => new JObject(report.Properties().Skip(2)).ToString(Formatting.None).Replace("\"", "")),
    ];
}
