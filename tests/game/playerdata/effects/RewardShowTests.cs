/*
 * Plays rewards through the effects service in a running lobby and checks what is shown, when the
 * returned task ends and which windows are left. Play hands over the rewards with a callback that
 * counts in _closedCount, and the tests step the game's time by hand until the task completes.
 * They hold the show to one callback and to closing just its own window, also when windows are
 * stacked, closed by force or a listener throws.
 */
using CodeBase.GameCore;
using CodeBase.Valuables;
using CodeBase.Windows;
using DravikUIManagement;
using EffectsRewards;
using Message;
using R3;

namespace TrinketTrail.Tests.PlayerData;

public sealed class RewardShowTests : IDisposable
{
    private readonly TestGame _game = TestGame.InLobby();
    /// <summary>
    /// Starts at 0 for each test, because xUnit makes a new instance of the class for each one.
    /// </summary>
    private int _closedCount;

    private IWindowsService Windows => _game.Resolve<IWindowsService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_kind_pops_once_with_its_sum_and_flies_to_its_edge_whatever_the_player_presses()
    {
        // Two effects come of these six entries: x3 for the booster, then 25 + 25 = 50 for the
        // coins; the null, the no-ads reward and the negative amount show nothing.
        var show = Play(new RewardBooster(3, BoosterType.Undo), Coins(25), null, new RewardNoAds(true), Coins(25), Coins(-5));
        foreach (var (text, edge) in new[] { ("x3", 0f), ("50", 960f) })
        {
            _game.RunUntil(() => _game.Shows("RewardPS"));
            Assert.Equal(text, _game.TextOf(nameof(UIWindowRewardReceiving)));
            _game.PressKey(Key.Escape);
            _game.RunSeconds(0.95);
            Assert.InRange(Vector2.Distance(_game.ScreenPointOf(_game.Find("RewardPS")), new(270, edge)), 0, 20);
            // Lets this effect go, so that the next round does not find it again.
            _game.RunSeconds(0.1);
        }

        _game.Await(show, limitSeconds: 0.5);
        Assert.Equal((1, true), (_closedCount, Windows.AllClosedAndNotOpening));
    }

    [Fact]
    public void With_nothing_to_show_it_ends_at_once()
    {
        Assert.True(Play(new RewardNoAds(true)).IsCompletedSuccessfully);
        Assert.Equal((1, true), (_closedCount, Windows.AllClosedAndNotOpening));
    }

    [Fact]
    public void It_waits_for_room_on_the_stack_and_closes_no_other_window()
    {
        for (var i = 0; i < 3; i++)
        {
            _game.RunSeconds(1);
            Windows.OpenInHigherLayer<WindowSettings>();
        }

        var show = Play(Coins(1));
        _game.RunSeconds(3);
        // The waiting show has closed none of the three; Escape takes one away and so makes the
        // room it needs.
        Assert.Equal(3, _game.All<WindowSettings>().Count());
        _game.PressKey(Key.Escape);
        _game.Await(show);
        Assert.Equal((1, 2), (_closedCount, _game.All<WindowSettings>().Count()));
    }

    [Fact]
    public void A_message_that_opens_above_the_show_is_left_for_the_player_to_close()
    {
        var show = Play(Coins(1));
        _game.RunSeconds(1);
        _game.Resolve<IModalWindowOpener>().Open("Hello");
        _game.RunSeconds(5);
        Assert.False(show.IsCompleted);

        _game.Tap("OK").Await(show);
        Assert.True(Windows.AllClosedAndNotOpening);
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(1.5)]
    [InlineData(2.2)]
    public void Force_closing_the_windows_ends_it_and_spares_the_next_window(double afterSeconds)
    {
        var show = Play(Coins(1));
        _game.RunSeconds(afterSeconds);
        Windows.ForceCloseAllOpenWindowsImmediately();
        // Opened with no frame in between, so a show that ended by closing the topmost window
        // would take this one down.
        Windows.OpenInHigherLayer<WindowSettings>();
        _game.RunSeconds(2);

        Assert.Equal((true, 1), (show.IsCompletedSuccessfully, _closedCount));
        Assert.IsType<WindowSettings>(Windows.TopmostWindow());
    }

    [Fact]
    public void After_an_error_the_window_still_closes()
    {
        _game.ExpectError("A listener failed");
        _game.Resolve<IMessageBrokerService>().Receive<MessageRewardReceiveAnimation>()
            .Subscribe(_ => throw new InvalidOperationException("A listener failed"));

        _game.Await(Play(Coins(1)));
        Assert.Equal((1, true), (_closedCount, Windows.AllClosedAndNotOpening));
        Assert.Single(_game.Errors);
    }

    [Fact]
    public void A_rewards_view_shows_the_first_reward_of_each_kind_and_sign()
    {
        var view = AmountableRewardsView.Create(100, 40);
        var spent = CodeBase.Utils.Kit.Label();
        view.WithChildren(spent.With(new CurrencyNegativeRewardView(CurrencyType.Coin) { AmountText = spent }));
        _game.Host.Add(view.Node);

        IReward[] undos = [new RewardBooster(2, BoosterType.Undo), new RewardBooster(9, BoosterType.Undo)];
        view.Setup([Coins(-50), .. undos, new RewardNoAds(true)], "x");
        // The 2 is neither added to the 9 nor replaced by it, and the order is that of the views:
        // -50 goes in first and comes out last.
        Assert.Equal(["x2", "", "-50"], view.Node.AllInChildren<IRewardView>().Select(shown => shown.AmountText.Value));
    }

    private static RewardCurrency Coins(int amount) => new(CurrencyType.Coin, amount);

    private Task Play(params IReward?[] rewards) => _game.Resolve<IEffectsRewardsService>().PlayReceive(rewards, () => _closedCount++);
}
