/*
 * Runs a whole game against LocalAdMediation, whose faults can be switched during a test, and
 * checks rewarded videos, interstitials, the banner and the timed interruption. InLobby sets the
 * faults between Start and RunUntilReady, so they already hold while the game gets ready.
 * ShowVideo asks for a video and returns a list that its callbacks go on filling, so a test has to
 * run the game before it reads the answers. Tests that need the service to recover resolve the
 * same mediation again and clear the fault in mid-run.
 */
using CodeBase.Ads;
using CodeBase.Ads.Rewarded;
using CodeBase.GameCore;
using CodeBase.Windows;
using DravikUIManagement;
using R3;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Shop;

public sealed class AdTests
{
    /// <summary>
    /// Each row names one fault, the callbacks expected in the order they arrive, and the text of
    /// the modal, or null when no modal may appear. In the "order" row the ad closes before it
    /// grants its reward, so "unwatched" comes first and "rewarded" must still follow it.
    /// </summary>
    [Theory]
    [InlineData("nothing", "opened rewarded", null)]
    [InlineData("start", "unwatched", "No video available")]
    [InlineData("load", "unwatched", "No video available")]
    [InlineData("display", "opened unwatched", null)]
    [InlineData("order", "opened unwatched rewarded", null)]
    [InlineData("network", "unwatched", "No internet connection")]
    public void A_video_answers_its_caller_whatever_fails(string failing, string expectedAnswers, string? message)
    {
        using var game = InLobby(faults => (faults.FailsToStart, faults.FailsToLoad, faults.FailsToDisplay, faults.RewardsAfterClose) =
            (failing == "start", failing == "load", failing == "display", failing == "order"));
        ((HttpTransport)game.Engine.Ports.Web).IsCut = failing == "network";

        var answers = ShowVideo(game);
        game.RunSeconds(8);
        Assert.Equal(expectedAnswers, string.Join(' ', answers));
        // SingleOrDefault gives null when there is no modal and throws when there are two, so this
        // also rules out a message shown twice.
        Assert.Equal(message, game.All<WindowModal>().SingleOrDefault()?.View.ContentText.Value);
        Assert.False(game.Resolve<IWaitingScreenService>().IsOpen || game.Shows("RewardedAd"));
        // Only a service that can't start or can't load is left without a video. After a display
        // fault, a finished video or a cut network, one is ready at the end of the eight seconds.
        Assert.Equal(failing is not ("start" or "load"), game.Resolve<IRewardedAdService>().RewardedVideoReady());
    }

    /// <summary>
    /// The request is made while the service can't start, so the player waits. After three seconds
    /// the row either closes the wait or keeps it, and then the fault is cleared. A video that
    /// becomes available after the player gave up must not open, which is why "unwatched" has to
    /// stay the only answer.
    /// </summary>
    [Theory]
    [InlineData(false, "opened rewarded")]
    [InlineData(true, "unwatched")]
    public void A_video_that_loads_late_plays_unless_the_player_has_given_up(bool givesUp, string expectedAnswers)
    {
        using var game = InLobby(faults => faults.FailsToStart = true);
        var answers = ShowVideo(game);
        game.RunSeconds(3);
        if (givesUp)
        {
            game.Tap("Close");
        }

        game.Resolve<LocalAdMediation>().Faults.FailsToStart = false;
        game.RunSeconds(8);
        Assert.Equal(expectedAnswers, string.Join(' ', answers));
        Assert.Empty(game.All<WindowModal>());
    }

    [Fact]
    public void Failed_loads_back_off_up_to_a_minute_and_a_success_starts_over()
    {
        // Both faults are set so that no load is attempted before the subscription below exists.
        // Clearing FailsToStart then lets loads begin and fail, and the first failure is recorded
        // too.
        using var game = InLobby(faults => faults.FailsToStart = faults.FailsToLoad = true);
        var mediation = game.Resolve<LocalAdMediation>();
        var failures = new List<double>();
        mediation.Rewarded.LoadFailed.Subscribe(_ => failures.Add(game.Engine.Loop.Time));
        mediation.Faults.FailsToStart = false;
        // Eight failures give seven gaps, which add up to 2 + 4 + 8 + 16 + 32 + 64 + 64 = 190
        // seconds, just inside the limit of 200. The delay doubles until it reaches 64 and stays
        // there.
        game.RunUntil(() => failures.Count == 8, limitSeconds: 200);
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Delays());

        mediation.Faults.FailsToLoad = false;
        // The retry already pending may be 64 seconds away, hence the limit of 65.
        game.RunUntil(game.Resolve<IRewardedAdService>().RewardedVideoReady, limitSeconds: 65);
        failures.Clear();
        mediation.Faults.FailsToLoad = true;
        // Showing the loaded video uses it up, so the service has to load again, and that load
        // fails. A first gap of 2 rather than 64 proves that the success reset the delay.
        ShowVideo(game);
        game.RunUntil(() => failures.Count == 2);
        Assert.Equal([2], Delays());

        // Pairs each failure time with the next one. The list is read anew at each call, so
        // clearing it starts a fresh measurement, and rounding absorbs the length of a frame.
        IEnumerable<int> Delays() => failures.Zip(failures.Skip(1), (before, after) => (int)Math.Round(after - before));
    }

    /// <summary>
    /// A caller waits for the closing callback before it goes on, so the callback must also run
    /// when no ad could be shown. The count rises at once for a service that has not started and
    /// for an ad that fails to display, but for a displayed ad only after CloseAd is tapped.
    /// </summary>
    [Fact]
    public void Interstitials_end_in_every_case_and_are_counted_across_a_restart()
    {
        using var game = InLobby(faults => faults.FailsToStart = true);
        var faults = game.Resolve<LocalAdMediation>().Faults;
        var closed = 0;
        Show();
        Assert.Equal(1, closed);

        (faults.FailsToStart, faults.FailsToDisplay) = (false, true);
        Show();
        Assert.Equal(2, closed);

        faults.FailsToDisplay = false;
        Show();
        Assert.Equal(2, closed);
        game.Tap("CloseAd").RunFrames(1);
        Assert.Equal(3, closed);

        game.Resolve<INoAdsService>().SetNoAds(true);
        Show();
        var saved = game.Restart().Saved<AdsUserModel>();
        // With no ads set, the fourth call leaves the callback count at 3. Of the four calls, two
        // count as requests and one as shown, and these numbers are read after the restart, so
        // they were saved.
        Assert.Equal((3, 2, 1), (closed, saved.InterstitialAdsRequestedToShowTimes, saved.InterstitialAdsShownTimes));

        void Show()
        {
            // The frames before the call let a changed fault take effect, and those after it let
            // the answer arrive.
            game.RunFrames(3);
            game.Resolve<IInterstitialLauncher>().TryShow(() => closed++);
            game.RunFrames(3);
        }
    }

    [Fact]
    public void A_full_screen_ad_holds_game_time_and_takes_all_input_even_the_key_that_closes_it()
    {
        using var game = TestGame.InLobby().Tap("Settings");
        game.RunSeconds(1);
        // The press lands on the window's Close button before the ad opens and the release comes
        // after. That half-finished click must not close the settings, which the check of
        // TopWindow further down confirms.
        game.Press(game.ScreenPointOf(game.Find("WindowSettings/Close")));
        game.Resolve<IInterstitialLauncher>().TryShow();
        game.Release();
        var (time, input) = (game.Engine.Loop.Time, game.Engine.Input);

        // Escape this early does not close the ad, which still shows two seconds later. The loop
        // time is compared with the value taken after the ad opened, so it must not have moved at
        // all.
        game.PressKey(Key.Escape);
        game.Wheel(new(270, 480), 1);
        Assert.Equal(0, input.Wheel);
        game.Touch(1, PointerAction.Press, new(270, 480));
        Assert.False(input.PointerWentDown || input.PointerIsHeld || input.Touches.Count > 0);
        game.RunSeconds(2);
        Assert.Equal((true, time), (game.Shows("InterstitialAd"), game.Engine.Loop.Time));

        game.PressKey(Key.Escape);
        game.RunSeconds(1);
        // Finger 1 has been down since the ad was open and is still down here. A touch that began
        // under the ad stays hidden from the game after the ad has gone.
        Assert.False(game.Shows("InterstitialAd") || input.PointerIsHeld);
        // The Escape that closed the ad must not reach the window beneath it. The next Escape,
        // after the finger is lifted, closes that window.
        Assert.IsType<WindowSettings>(game.TopWindow);

        game.Touch(1, PointerAction.Release, new(270, 480));
        game.PressKey(Key.Escape);
        Assert.Null(game.TopWindow);
    }

    [Fact]
    public void The_banner_comes_once_the_service_is_ready_covers_no_tab_and_goes_for_good_with_no_ads()
    {
        using var game = InLobby(faults => faults.FailsToStart = true);
        var impressions = 0;
        game.Resolve<IBannerEvents>().BannerAdRevenuePaidEvent += () => impressions++;
        game.RunSeconds(1);
        Assert.False(game.Shows("BannerAd"));

        game.Resolve<LocalAdMediation>().Faults.FailsToStart = false;
        game.RunSeconds(1);
        var height = game.Resolve<IBannerService>().CurrentBannerPixelsHeight();
        // One impression is paid, and the top of the strip lies exactly at the height the service
        // reports, 75 pixels. The Shop tab's point must then be above 75 + 37 = 112.
        Assert.Equal((1, 75, 75), (impressions, height, game.Find("BannerAd/Strip").RectNode.WorldRect.Max.Y));
        Assert.True(game.ScreenPointOf(game.Find("BottomBar/Shop")).Y > height + 37);

        game.Resolve<INoAdsService>().SetNoAds(true);
        // No frame runs between setting no ads and this check, so the banner has to go within the
        // call itself.
        Assert.False(game.Shows("BannerAd"));
        game.Restart().RunSeconds(1);
        Assert.False(game.Shows("BannerAd"));
    }

    [Fact]
    public void The_timed_rule_once_bound_interrupts_after_its_start_time_and_then_at_intervals()
    {
        using var game = TestGame.InEpisode("pirate_island", 1);
        // The rule is created by hand and ticked from the frame stream. It is initialized before
        // the episode is launched again, so it is already running when that episode starts.
        using var rule = game.Resolve<Context>().Instantiate<GameplayInterruption>();
        rule.Initialize();
        game.Resolve<Waits>().EveryFrame().Subscribe(_ => rule.Tick());
        game.Resolve<Infrastructure.IEpisodeLauncher>().LaunchMostRecentClassicInSeason("pirate_island");
        // Moving the clock skips 200 seconds without running their frames. The window must be
        // absent one second later and then appear within ten more.
        game.RunUntilReady().Clock.Advance(TimeSpan.FromSeconds(200));
        game.RunSeconds(1);
        Assert.False(game.Shows("WindowInterrupt"));

        game.RunUntil(() => game.Shows("WindowInterrupt"), limitSeconds: 10);
        var items = game.Resolve<ITotalGoalsModelsProvider>().GetTotalGoalModel().Target;
        Assert.Contains($"You still have \n <color=#F9D927>{items} items</color> to find", game.Texts);
        // Closing the window leads to an ad, which has to be closed as well. The window stays away
        // for 119 seconds and returns within the next 2, an interval of about 120 seconds.
        game.Tap("WindowInterrupt/Close").Tap("CloseAd").RunSeconds(119);
        Assert.False(game.Shows("WindowInterrupt"));
        game.RunUntil(() => game.Shows("WindowInterrupt"), limitSeconds: 2);
    }

    private static TestGame InLobby(Action<AdFaults> setFaults)
    {
        var game = new TestGame(new()).Start();
        setFaults(game.Resolve<LocalAdMediation>().Faults);
        return game.RunUntilReady();
    }

    /// <summary>
    /// The three callbacks write to one list, so its order is the order of the answers. The list is
    /// still live when it is returned.
    /// </summary>
    private static List<string> ShowVideo(TestGame game)
    {
        var answers = new List<string>();
        var reason = RewardedAdReasonFactory.Create(RewardedAdContext.retry);
        game.Resolve<IRewardedAdService>()
            .Show(() => answers.Add("rewarded"), () => answers.Add("opened"), reason, () => answers.Add("unwatched"));
        return answers;
    }
}
