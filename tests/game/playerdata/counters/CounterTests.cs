/*
 * Follows the coin counters by the text they show while the saved currency storage changes
 * underneath, and checks how a remaining time is worded. After a win the stored amount and the
 * shown one drift apart until a reward message arrives, and in an episode the lobby's counters
 * stop following the storage.
 */
using CodeBase.GameCore;
using CodeBase.Valuables;
using CodeBase.Windows;
using EffectsRewards;
using Message;

namespace TrinketTrail.Tests.PlayerData;

public sealed class CounterTests
{
    [Fact]
    public void After_a_win_the_coin_counter_waits_for_the_first_flying_reward()
    {
        using var game = TestGame.InLobby();
        var (coins, broker) = (game.Saved<ValuableStorage<CurrencyType>>(), game.Resolve<IMessageBrokerService>());
        coins.ChangeAmount(CurrencyType.Coin, 1);
        Assert.Equal("101", game.TextOf("TopBar/Coins"));

        var episode = game.Resolve<IEpisodeSettingsFactory>().Create<EpisodeSettingsClassic>("pirate_island", 1);
        broker.Publish(new EpisodeFinishedAndIncreasedLevelProgressMessage(episode));
        // Both gains are stored, but the text stays at 101 until the message below, which takes it
        // to 101 + 25 + 25 = 151.
        coins.ChangeAmount(CurrencyType.Coin, 25);
        coins.ChangeAmount(CurrencyType.Coin, 25);
        Assert.Equal("101", game.TextOf("TopBar/Coins"));

        broker.Publish(MessageRewardReceiveAnimation.Create(new RewardCurrency(CurrencyType.Coin, 50)));
        Assert.Equal("151", game.TextOf("TopBar/Coins"));
        coins.ChangeAmount(CurrencyType.Coin, -1);
        Assert.Equal("150", game.TextOf("TopBar/Coins"));
    }

    [Fact]
    public void In_an_episode_a_counter_opens_the_shop_window_and_the_lobbys_counters_are_let_go()
    {
        using var game = TestGame.InLobby(new() { Episode = 6 });
        // Kept from before the tap, as the episode has a counter of its own.
        var lobbyCoins = game.Resolve<IValuablesViewsProvider>().Coins.AmountText;
        game.Tap("Play").RunUntilReady().Saved<ValuableStorage<CurrencyType>>().ChangeAmount(CurrencyType.Coin, 5);
        Assert.Equal(("100", "105"), (lobbyCoins.Value, game.TextOf("Coins")));

        game.Tap("Coins").RunUntil(() => game.All<WindowShopScroll>().Any());
    }

    /// <summary>
    /// Only the two largest units are written, so 2 days 3:04:05 loses its minutes and seconds.
    /// </summary>
    [Theory]
    [InlineData("2.03:04:05", "2D 3H")]
    [InlineData("03:04:05", "3H 4M")]
    [InlineData("00:04:05", "4M 5S")]
    [InlineData("00:00:05", "00:05")]
    public void A_remaining_time_is_written_by_its_largest_units(string span, string text) =>
        Assert.Equal(text, TimeSpan.Parse(span).TimeLeftString());
}
