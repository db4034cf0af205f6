/*
 * Checks when the game offers help with boosters: the shine on a stocked button, and the free
 * compass that a video pays for when the stock is empty. The tests collect a goal item or simply
 * wait, then measure game time up to the next change. Most of them read the offer through
 * IsOffered, so the same question decides when it comes and when it goes.
 */
using CodeBase.Ads;
using CodeBase.GameCore;
using CodeBase.Valuables;
using Message;

namespace TrinketTrail.Tests.Gameplay;

public sealed class BoosterHintTests
{
    [Theory]
    [InlineData(3, BoosterType.Compass)]
    [InlineData(0, BoosterType.Magnet)]
    public void A_stocked_button_shines_every_ten_seconds_after_the_last_goal_item(int compasses, BoosterType expected)
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        // ChangeAmount takes a difference, and the episode starts with three compasses: a row
        // value of 3 changes nothing, and 0 takes all three away, which leaves the magnet to
        // shine.
        game.Saved<ValuableStorage<BoosterType>>().ChangeAmount(BoosterType.Compass, compasses - 3);
        game.RunSeconds(5);
        new Bot(game).Collect(game.GoalsLeft[0]);
        // Both due times count from this moment, so the second shine is expected 20 seconds after
        // the find, not 20 after the first shine.
        var foundAt = game.Engine.Loop.Time;

        foreach (var due in (double[])[10, 20])
        {
            game.RunUntil(() => Shining().Any());
            Assert.Equal(due, game.Engine.Loop.Time - foundAt, tolerance: 0.1);
            var view = Assert.Single(Shining());
            Assert.Equal(expected, view.BoosterType);
            game.RunSeconds(0.25);
            Assert.Equal(1.25, view.Icon.LocalScale.X, tolerance: 0.05);
            game.RunSeconds(1);
            Assert.Equal(Vector2.One, view.Icon.LocalScale);
            Assert.False(IsOffered(game));
        }

        IEnumerable<BoosterView> Shining() => game.All<BoosterView>().Where(view => view.ShinyEffects[0].IsPlaying);
    }

    [Fact]
    public void The_free_compass_waits_stands_and_rests_in_unpaused_play_only()
    {
        using var game = TestGame.InEpisode("pirate_island", 6, new() { Boosters = 0 });
        game.RunSeconds(5);
        new Bot(game).Collect(game.GoalsLeft[0]);
        Assert.Equal(10, game.SecondsUntil(() => IsOffered(game)), tolerance: 0.3);
        Assert.Equal("00:30", game.TextOf("BoosterOffer/Timer"));

        // The pause outlasts the 30 seconds of the offer, so a timer that ran on during it would
        // not still read 00:30.
        game.Tap("Pause").RunSeconds(40);
        Assert.Equal("00:30", game.TextOf("BoosterOffer/Timer"));
        game.Tap("Resume").RunUntil(() => IsOffered(game));
        Assert.Equal(30, game.SecondsUntil(() => !IsOffered(game)), tolerance: 1.2);

        game.Tap("Pause").RunSeconds(40);
        game.Tap("Resume");
        // The expected 30 seconds are a rest of 20 and then the usual wait of 10; the 40 paused
        // seconds before them must count towards neither.
        Assert.Equal(20 + 10, game.SecondsUntil(() => IsOffered(game)), tolerance: 1);
    }

    [Fact]
    public void A_rest_begun_in_one_episode_does_not_cut_short_the_offer_of_the_next()
    {
        using var game = TestGame.InEpisode(
            "pirate_island", 6, new() { Boosters = 0, Edit = host => host.Saved<AdsUserModel>().NoAds = true });
        game.RunUntil(() => IsOffered(game));
        game.WatchVideoOf("FreeCompass");
        game.RunSeconds(3);

        // The episode is completed only three seconds into the rest, so a rest that lived on would
        // end during the next offer and shorten its 30 seconds.
        game.Resolve<IMessageBrokerService>().Publish(new EpisodeCheatModeCompleteMessage());
        game.Tap("Next").RunUntilReady();

        game.RunUntil(() => IsOffered(game));
        Assert.Equal(30, game.SecondsUntil(() => !IsOffered(game)), tolerance: 1.2);
    }

    [Fact]
    public void A_watched_video_runs_the_compass_past_the_stock_and_the_offer_leaves()
    {
        using var game = TestGame.InEpisode("pirate_island", 6, new() { Boosters = 0 });
        game.RunUntil(() => IsOffered(game));
        game.RunSeconds(1);
        // An ad closed early must start no compass, and the offer must survive it, because the
        // full video below is opened from the same button.
        game.Tap("FreeCompass").Tap("CloseAd").RunSeconds(2);
        Assert.DoesNotContain(game.FieldItems, item => item.IsAttracting);

        game.WatchVideoOf("FreeCompass");
        game.RunSeconds(1);

        Assert.Single(game.FieldItems, item => item.IsAttracting);
        Assert.Equal(0, game.StockOf(BoosterType.Compass));
        Assert.False(IsOffered(game));
    }

    private static bool IsOffered(TestGame game) => game.CanTap(game.Find("FreeCompass"));
}
