/*
 * Checks how lives are lost and refilled: one life per 120 seconds, up to five, by the server's
 * time. The tests charge lives through the service, through messages or through a saved flag, then
 * let time pass in the running game or between a stop and a restart. With the web transport cut,
 * the clock can't sync, and the tests show what is charged at once and what waits.
 */
using CodeBase.GameCore;
using CodeBase.UserData;
using Message;
using R3;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Gameplay;

public sealed class LivesTests
{
    [Theory]
    [InlineData(1, 100, 1, 20)]
    [InlineData(1, 130, 2, 120)]
    [InlineData(1, 250, 3, 120)]
    [InlineData(3, 86400, 5, 0)]
    [InlineData(7, 86400, 7, 0)]
    public void Only_whole_intervals_away_give_lives_and_at_most_five(int lives, int secondsAway, int livesAfter, int secondsToNext)
    {
        using var game = TestGame.InLobby(new() { Lives = lives }).Restart(TimeSpan.FromSeconds(secondsAway));
        var service = game.Resolve<ILivesService>();
        using var published = service.TimeToAutoIncrement.ToLiveList();
        game.RunSeconds(2.5);

        Assert.Equal((livesAfter, $"{livesAfter}"), (game.Lives, game.TextOf("Lives")));
        Assert.Equal(livesAfter < 5, game.Shows("LivesTimer"));
        // Without a whole interval the countdown goes on, so 100 seconds away leave 20. Once a
        // life is given it starts afresh: 250 seconds give two lives, and the 10 left over don't
        // shorten the next 120. The margin of 4 covers the time run since the restart.
        Assert.InRange(service.TimeToAutoIncrement.CurrentValue.TotalSeconds, secondsToNext - 4, secondsToNext);
        Assert.All(published, time => Assert.True(time >= TimeSpan.Zero));
    }

    [Fact]
    public void The_first_loss_starts_the_countdown_and_a_second_one_leaves_it_running()
    {
        using var game = TestGame.InLobby();
        var broker = game.Resolve<IMessageBrokerService>();
        var episode = game.Resolve<IEpisodeSettingsFactory>().Create<EpisodeSettingsClassic>("pirate_island", 1);
        game.RunSeconds(30);
        broker.Publish(new EpisodeLoseMessage(episode, ChargeLife: false));
        // A loss that charges no life leaves the lives full, so there is no countdown to ask for.
        Assert.False(game.Resolve<IFullLivesTimeProvider>().TryGetTimeToFullAutoIncrement(out _));

        broker.Publish(new EpisodeLoseMessage(episode, ChargeLife: true));
        game.RunUntil(() => game.Shows("LivesTimer"));
        Assert.Equal("02:00", game.TextOf("LivesTimer"));

        game.RunUntil(() => game.TextOf("LivesTimer") == "00:30", limitSeconds: 91);
        broker.Publish(new EpisodeAbandonedMessage(episode, ChargeLife: true));
        Assert.True(game.Resolve<IFullLivesTimeProvider>().TryGetTimeToFullAutoIncrement(out var toFull));
        // The second loss keeps the running 30 seconds and adds a whole interval: 30 + 120 = 150.
        Assert.InRange(toFull.TotalSeconds, 149, 150);

        // The kept countdown ends 30 seconds after the second loss, so there are still 3 lives at
        // 28 seconds and 4 at 31.
        game.RunSeconds(28);
        Assert.Equal(3, game.Lives);
        game.RunSeconds(3);
        Assert.Equal(4, game.Lives);
    }

    [Fact]
    public void Without_the_servers_time_a_life_is_still_charged_and_its_refill_starts_with_the_sync()
    {
        using var game = new TestGame(new());
        ((HttpTransport)game.Engine.Ports.Web).IsCut = true;
        game.Start().RunUntilReady().Resolve<ILivesService>().ChargeLife();
        game.RunSeconds(2);
        Assert.Equal((4, false), (game.Lives, game.Shows("LivesTimer")));

        // The hour away gives no life back, because the interval had not started before the first
        // sync. Two more minutes then complete it.
        game.Restart(TimeSpan.FromHours(1)).RunUntil(() => game.Shows("LivesTimer"));
        Assert.Equal(4, game.Lives);
        Assert.Equal(5, Settled(game.Restart(TimeSpan.FromMinutes(2))).Lives);
    }

    // Losses while the clock waited for the server once left the first life 3 min 26 s away.
    [Fact]
    public void Losses_while_the_clock_syncs_give_the_first_life_back_two_minutes_after_the_first_of_them()
    {
        using var game = new TestGame(new());
        var web = (HttpTransport)game.Engine.Ports.Web;
        web.IsCut = true;
        var lives = game.Start().RunUntilReady().Resolve<ILivesService>();
        var firstLoss = game.Engine.Loop.Time;
        lives.ChargeLife();
        game.RunSeconds(33);
        lives.ChargeLife();
        game.RunSeconds(50);
        Assert.Equal((3, false), (game.Lives, game.Shows("LivesTimer")));

        // About 83 seconds have passed since the first loss and they count, so the first life is
        // due some 37 seconds after the connection returns, and the second a whole interval later.
        web.IsCut = false;
        game.RunUntil(() => game.Lives == 4, 120);
        var firstLife = game.Engine.Loop.Time;
        Assert.Equal(120, firstLife - firstLoss, 1.5);
        game.RunUntil(() => game.Lives == 5, 130);
        Assert.Equal(120, game.Engine.Loop.Time - firstLife, 1.5);
    }

    [Fact]
    public void A_loss_left_pending_costs_one_life_once()
    {
        using var game = TestGame.InLobby(new()
        {
            Edit = host =>
            {
                // Sets up the save of a game that ended in an episode before its loss was charged.
                host.Saved<LivesUserModel>().IsPendingChargeLive = true;
                host.Saved<GameProgressFacade>().EpisodeHistory.LastOpenedSeasonEpisode = new("pirate_island", 1);
            },
        });

        Assert.Equal(4, Settled(game).Lives);
        // The flag must be cleared along with the first charge, or each start would take another
        // life.
        Assert.Equal(4, Settled(game.Restart()).Lives);
    }

    /// <summary>Lets the server clock sync and the refill tick.</summary>
    private static TestGame Settled(TestGame game)
    {
        game.RunSeconds(2);
        return game;
    }
}
