/*
 * Checks where an episode's time limit comes from and when its countdown runs, stands and ends.
 * The first test asks the value provider directly, after changing the season settings of the
 * running game. The others play harvest_farm episode 2, which has a timer, and watch the displayed
 * time and the time-out message while windows open and close. Expected times are counted from a
 * label the test has just waited for, so the time spent on loading does not matter.
 */
using CodeBase.Ads;
using CodeBase.DebugMode;
using CodeBase.GameCore;
using CodeBase.GameCore.EpisodeTimer;
using CodeBase.Seasons;
using DravikUIManagement;
using Message;

namespace TrinketTrail.Tests.Gameplay;

public sealed class EpisodeTimerTests
{
    [Fact]
    public void The_limit_comes_from_the_season_and_lies_between_five_and_fifteen_minutes()
    {
        using var game = TestGame.InEpisode("pirate_island", 7);
        game.ExpectError("Timer value not setup correctly for season frost_village ep. 12");
        Assert.False(game.Shows("EpisodeTimer"));
        var seasons = game.Resolve<ISeasonConfigsProvider>();
        int[] configured = [250, 1200, 420];
        configured.CopyTo(seasons.GetSeasonConfig("harvest_farm").Timers!, 0);

        // The first entry belongs to episode 2, as episode 1 has no timer. 250 is raised to 300,
        // 1200 is cut to 900 and 420 lies within the limits and stays.
        Assert.Equal([null, 300, 900, 420, 900], ((int[])[1, 2, 3, 4, 12]).Select(episode => Limit("harvest_farm", episode)));

        // A season without any timers falls back to 300 seconds and files the one crash report
        // announced above.
        typeof(SeasonConfig).GetProperty(nameof(SeasonConfig.Timers))!.SetValue(seasons.GetSeasonConfig("frost_village"), null);
        Assert.Equal(300, Limit("frost_village", 12));
        Assert.Single(game.Host.CrashReports);

        game.Resolve<IDebugSettingsApplier>().RemoveTimers = true;
        Assert.Null(Limit("harvest_farm", 2));

        // Turns the provider's yes or no and its out value into one result, with null for an
        // episode without a timer.
        float? Limit(string season, int episode) => game.Resolve<IEpisodeTimerValueProvider>()
            .IsEpisodeWithTimer(new EpisodeSettingsClassic(season, episode, seasons), out var seconds) ? seconds : null;
    }

    [Fact]
    public void The_countdown_stands_while_any_window_is_open_and_runs_out_once()
    {
        using var game = TestGame.InEpisode("harvest_farm", 2);
        var timeOuts = 0;
        game.Resolve<IMessageBrokerService>().Receive<EpisodeTimeOutMessage>().Subscribe(_ => timeOuts++);
        game.RunUntil(() => game.TextOf("EpisodeTimer") == "05:28");

        // Closing the question still leaves the pause window, so five seconds pass without a
        // change on the clock.
        game.Tap("Pause").Tap("Home").Tap("WindowConfirmLoseLife/Close").RunSeconds(5);
        Assert.Equal("05:28", game.TextOf("EpisodeTimer"));

        // 05:28 is 328 seconds. After 326 the time is not up yet, and ten more bring one time-out
        // that is not repeated at zero.
        game.Tap("Resume").RunSeconds(326);
        Assert.Equal(0, timeOuts);
        game.RunSeconds(10);
        Assert.Equal((1, "00:00"), (timeOuts, game.TextOf("EpisodeTimer")));
        Assert.Single(game.All<WindowOutOfTime>());
    }

    [Fact]
    public void Windows_closed_all_at_once_let_the_countdown_run_on_and_at_zero_it_times_out_again()
    {
        using var game = TestGame.InEpisode("harvest_farm", 2);
        var (windows, timer) = (game.Resolve<IWindowsService>(), game.All<EpisodeTimerView>().Single());
        var timeOuts = 0;
        game.Resolve<IMessageBrokerService>().Receive<EpisodeTimeOutMessage>().Subscribe(_ => timeOuts++);
        game.Tap("Pause").RunSeconds(2);
        var shown = timer.SecondsShown;

        windows.ForceCloseAllOpenWindowsImmediately();
        // The extra half second keeps the check away from the edge between two ticks: three whole
        // seconds must be gone.
        game.RunSeconds(3.5);
        Assert.Equal(shown - 3, timer.SecondsShown);

        game.RunOutOfTime();
        // Closing the window does not give any time back, so the clock still at zero raises a
        // second time-out and a new window.
        windows.ForceCloseAllOpenWindowsImmediately();
        game.RunSeconds(1.5);
        Assert.Equal(2, timeOuts);
        Assert.Single(game.All<WindowOutOfTime>());
    }

    [Fact]
    public void A_win_in_the_last_second_stops_the_clock_and_the_next_episode_has_its_own_time()
    {
        using var game = TestGame.InEpisode("harvest_farm", 2, new() { Edit = host => host.Saved<AdsUserModel>().NoAds = true });
        game.RunUntil(() => game.TextOf("EpisodeTimer") == "05:28");
        // Leaves 328 - 327 = 1 second. The three seconds after the win would use it up if the
        // clock went on.
        game.Resolve<IEpisodeTimerController>().AddTime(-327);

        game.Resolve<IMessageBrokerService>().Publish(new EpisodeCheatModeCompleteMessage());
        game.RunSeconds(3);
        Assert.Equal("00:01", game.TextOf("EpisodeTimer"));

        new Bot(game).PlayUntil(() => game.TextOf("EpisodeTimer") == "06:29");
    }
}
