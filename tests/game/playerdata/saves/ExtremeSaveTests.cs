/*
 * Starts games from saves with dates far ahead or numbers at the limit of an int, plays on through
 * the interface or a bot, and checks that waiting times still end and sums stay in range.
 */
using CodeBase.Ads;
using CodeBase.GameCore;
using CodeBase.UserData;

namespace TrinketTrail.Tests.PlayerData;

/// <summary>Saved values that can be read, but that no play leads to.</summary>
public sealed class ExtremeSaveTests
{
    [Fact]
    public void Times_in_the_far_future_hold_back_neither_lives_nor_the_daily_offers()
    {
        var future = new DateTime(2035, 1, 1);
        using var game = TestGame.InLobby(new()
        {
            Episode = 6,
            Lives = 0,
            Edit = host =>
            {
                host.Saved<LivesUserModel>().LastUpdateServerTime = future;
                host.Saved<AdsUserModel>().DailyRVRewards.Collect("daily_coins", future);
                host.Saved<AdsUserModel>().ClearStashRVData = new() { LastUpdateTime = future, CollectedTimes = 99 };
            },
        });
        game.RunSeconds(2);
        // The time since a moment in 2035 is negative, yet a life has to come back after these two
        // minutes.
        game.Restart(TimeSpan.FromMinutes(2)).RunUntil(() => game.Lives == 1, limitSeconds: 5);

        game.Tap("Shop").Tap("daily_coins/Claim").RunUntil(() => game.Coins > 100);

        game.Tap("Home").Tap("Play").RunUntilReady();
        new Bot(game).RunOutOfSlots();
        Assert.Equal(0, game.Saved<AdsUserModel>().ClearStashRVData.CollectedTimes);
    }

    [Fact]
    public void The_highest_numbers_do_not_wrap_around_at_a_win()
    {
        // One coin below the limit: the win's coins must stop at int.MaxValue, where a plain
        // addition would turn negative.
        using var game = TestGame.InEpisode("harvest_farm", int.MaxValue, new() { Coins = int.MaxValue - 1 });

        new Bot(game).WinEpisode();
        game.Restart();

        Assert.Equal(int.MaxValue, game.Coins);
        Assert.True(game.Saved<GameProgressFacade>().TotalCompletedEpisodes() > 1000);
    }
}
