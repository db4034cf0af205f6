/*
 * Checks the shop and the offers behind its buttons: exchanges for coins, daily rewards for a
 * video, locked boosters and the purchase view models. Most tests start in the lobby with a chosen
 * purse, tap a card's button and compare purse, stock and the button's state. Daily rewards also
 * depend on the clock, which the tests move close to midnight, and on its synchronisation, which
 * is lost together with focus. A few tests skip the window and drive the services or view models
 * directly.
 */
using CodeBase.GameCore;
using CodeBase.PurchaseViewModelManagement;
using CodeBase.Valuables;
using DataSheets;
using DravikUIManagement;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Shop;

public sealed class OfferTests
{
    private const string Claim = TextSpriteAssets.AdIcon + " Claim";

    [Fact]
    public void An_exchange_takes_its_coins_once_and_its_boosters_are_saved()
    {
        using var game = TestGame.InLobby(new() { Coins = 250, Boosters = 1 }).Tap("Shop").Tap("compass_3/Claim");
        // The second tap goes to the point on the screen where the button lies, whatever covers it
        // by now, as an impatient player's would.
        game.Tap(game.ScreenPointOf(game.Find("compass_3/Claim")));
        Assert.Equal("x3", game.TextOf("UIWindowRewardReceiving"));

        game.Restart();
        // One purchase takes 100 of the 250 coins and adds 3 to the 1 Compass. A second one would
        // have left 50 and 7. Undo keeps its 1, and reading after a restart shows that the result
        // was saved.
        Assert.Equal((150, 4, 1), (game.Coins, game.StockOf(BoosterType.Compass), game.StockOf(BoosterType.Undo)));
    }

    [Fact]
    public void The_shop_window_sells_during_an_episode_and_is_still_there_after_the_reward()
    {
        using var game = TestGame.InEpisode("pirate_island", 6, new() { Coins = 150, Boosters = 0 });
        var windows = game.Resolve<IWindowsService>();
        game.Tap("Coins").Tap("magnet_3/Claim").RunSeconds(3);

        Assert.Equal((0, 3), (game.Coins, game.StockOf(BoosterType.Magnet)));
        Assert.IsType<CodeBase.Windows.WindowShopScroll>(windows.TopmostWindow());
    }

    [Fact]
    public void A_price_button_follows_the_purse()
    {
        // One coin short of the price of 50, the tap must change nothing, and the price shows the
        // disabled icon.
        using var game = TestGame.InLobby(new() { Coins = 49, Lives = 2 }).Tap("Shop").Tap("life_1/Claim");
        Assert.Equal((49, 2, TextSpriteAssets.CoinIconDisabled + 50), (game.Coins, game.Lives, game.TextOf("life_1/Claim")));

        // The coin arrives while the shop is open, so the button has to follow the purse without
        // being opened again.
        game.Resolve<IRewardReceiver>().Receive(new RewardCurrency(CurrencyType.Coin, 1));
        Assert.Equal(TextSpriteAssets.CoinIcon + 50, game.TextOf("life_1/Claim"));

        game.Tap("life_1/Claim");
        Assert.Equal((0, 3, false), (game.Coins, game.Lives, IsEnabled(game, "life_1")));
    }

    [Fact]
    public void A_locked_booster_is_not_sold_even_after_the_purse_changes()
    {
        // Each tutorial step counts as done except the one for Magnet, so the lock is the one
        // thing that sets magnet_3 apart from undo_3. The 500 coins cover either price.
        using var game = TestGame.InLobby(new() { Coins = 0, IsTutorialDone = step => step.ID != "magnet_receive" }).Tap("Shop");
        game.Resolve<IRewardReceiver>().Receive(new RewardCurrency(CurrencyType.Coin, 500));

        game.Tap("magnet_3/Claim");
        Assert.Equal((500, false, true), (game.Coins, IsEnabled(game, "magnet_3"), IsEnabled(game, "undo_3")));
        Assert.Equal(0.5f, game.Find("magnet_3/Rewards").Get<CanvasGroup>().Alpha);
    }

    /// <summary>
    /// The first row is the locked case, and each of the others changes one thing that opens the
    /// booster: progress past the tutorial's episode, the finished tutorial, or a debug run with a
    /// later season begun.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, true)]
    [InlineData(1, false, false, false)]
    [InlineData(0, true, false, false)]
    [InlineData(0, false, true, false)]
    public void A_booster_is_locked_up_to_its_tutorial(int episodesPast, bool isTutorialDone, bool hasJumpedInDebug, bool isLocked)
    {
        using var game = new TestGame(new() { IsTutorialDone = _ => isTutorialDone }, new() { IsDebug = hasJumpedInDebug }).Start();
        game.Resolve<CodeBase.Tutorial.ITutorialProvider>().TryGetBoosterTutorialEpisode(BoosterType.Magnet, out _, out var episode);
        var progress = game.Saved<CodeBase.UserData.GameProgressFacade>();
        // With 0 episodes past, the player stands at the tutorial's own episode, which still
        // counts as locked.
        progress.AddSeason(episode.Season).CurrentEpisode = episode.Episode + episodesPast;
        // The later season is there in each row but matters only in the debug one; the first row
        // has it too and stays locked.
        progress.AddSeason("frost_village");

        Assert.Equal(isLocked, game.Resolve<IBoosterLockedService>().IsLocked(BoosterType.Magnet, out var tutorial));
        // The tutorial's id is given even when the booster is open.
        Assert.Equal("magnet_receive", tutorial);
    }

    [Fact]
    public void An_exchange_without_rewards_is_skipped_with_an_error()
    {
        using var game = TestGame.InLobby().ExpectError("'undo_3' has no rewards");
        // Emptied before the shop opens, since the block builds its cards from the sheet. The bad
        // offer is left out and its neighbours still appear.
        game.Resolve<ISheetDataProvider<ExchangeSheetData>>().GetValue("undo_3").OverrideRewards([]);
        game.Tap("Shop");

        var cards = game.Find("BoostersBlock").AllInChildren<ClaimableRewardView>();
        Assert.Equal(["compass_3", "magnet_3"], cards.Select(card => card.Node.Name));
        Assert.NotEmpty(game.Errors);
    }

    [Fact]
    public void A_daily_reward_is_claimed_once_stays_spent_after_a_restart_and_returns_at_midnight()
    {
        using var game = TestGame.InLobby(new() { Coins = 0 }).Tap("Shop").Tap("daily_coins/Claim");
        game.RunUntil(() => game.Coins == 25);
        Assert.Equal("daily_reward_complex_reward", game.Resolve<LocalAdMediation>().Rewarded.Placement);
        // The reward is already spent, so another tap must leave the coins at 25. The other daily
        // card is not affected.
        game.Tap("daily_coins/Claim").RunSeconds(7);
        Assert.Equal((25, false, true), (game.Coins, IsEnabled(game, "daily_coins"), IsEnabled(game, "daily_compass")));

        // The restart lands 5:07:09 before midnight. Starting and opening the shop use up some
        // seconds, so the pattern leaves the last digit open.
        game.Restart(UntilMidnight(game) - new TimeSpan(5, 7, 9)).Tap("Shop");
        Assert.Matches(@"^05:07:0\d$", game.TextOf("daily_coins/Claim"));
        Assert.False(IsEnabled(game, "daily_coins"));

        // With just under 2.5 seconds left the button shows 2, so the rest is rounded down.
        // Another 3.5 seconds cross midnight and bring the offer back.
        game.Clock.Advance(UntilMidnight(game) - TimeSpan.FromSeconds(2.5));
        game.RunFrames(1);
        Assert.Equal("00:00:02", game.TextOf("daily_coins/Claim"));
        game.RunSeconds(3.5);
        Assert.Equal((true, Claim), (IsEnabled(game, "daily_coins"), game.TextOf("daily_coins/Claim")));
    }

    [Fact]
    public void A_counting_button_asks_its_owner_again_at_once()
    {
        using var game = TestGame.InLobby(new() { Coins = 0 }).Tap("Shop").Tap("daily_coins/Claim");
        game.RunUntil(() => game.Coins == 25);
        Assert.False(IsEnabled(game, "daily_coins"));

        // As a restored backup would: the claim is forgotten, and nothing tells the card.
        game.Saved<CodeBase.Ads.AdsUserModel>().DailyRVRewards.GetOrCreateRewardData("daily_coins").LastCollectedTime = default;
        // A single frame is enough, because the counting button checks again by itself instead of
        // waiting for its countdown to end.
        game.RunFrames(1);
        Assert.True(IsEnabled(game, "daily_coins"));
    }

    [Fact]
    public void A_claim_counts_for_the_day_of_the_press()
    {
        using var game = TestGame.InLobby(new() { Coins = 0 }).Tap("Shop");
        // The press comes two seconds before midnight and the coins arrive after it. As the claim
        // belongs to the old day, the new day's reward is open at once.
        game.Clock.Advance(UntilMidnight(game) - TimeSpan.FromSeconds(2));
        game.Tap("daily_coins/Claim").RunUntil(() => game.Coins == 25);
        Assert.True(IsEnabled(game, "daily_coins"));
    }

    [Fact]
    public void No_daily_reward_can_be_claimed_while_the_clock_is_not_synced()
    {
        using var game = TestGame.InLobby().Tap("Shop");
        // Losing focus ends the synchronisation, and the button then also loses its video icon.
        // After the return it takes some frames to recover, so the test waits for it.
        game.SetFocus(false);
        Assert.Equal((false, "Claim"), (IsEnabled(game, "daily_coins"), game.TextOf("daily_coins/Claim")));

        game.SetFocus(true);
        game.RunUntil(() => IsEnabled(game, "daily_coins"));
        Assert.Equal(Claim, game.TextOf("daily_coins/Claim"));
    }

    [Fact]
    public void A_video_closed_early_gives_nothing_and_can_be_tried_again()
    {
        using var game = TestGame.InLobby(new() { Coins = 0 }).Tap("Shop").Tap("daily_coins/Claim");
        game.RunUntil(() => game.Shows("RewardedAd"));
        // The video is closed shortly before its reward is due, so no coins come. The last line
        // shows that the attempt did not use up the day's claim.
        game.RunSeconds(4.8);
        game.Tap("CloseAd").RunSeconds(3);
        Assert.Equal(0, game.Coins);

        game.Tap("daily_coins/Claim").RunUntil(() => game.Coins == 25);
    }

    [Fact]
    public void An_offer_that_asks_for_the_server_shows_no_video_without_it_and_a_free_one_is_credited_before_its_action()
    {
        using var game = TestGame.InLobby(new() { Coins = 0 });
        var coinsSeen = new List<int>();
        var reward = PurchaseReward.Create(() => coinsSeen.Add(game.Coins), new RewardCurrency(CurrencyType.Coin, 5));
        game.SetFocus(false);

        // The free offer is credited before its action runs, so the action sees 5 coins and not 0.
        // The one for a video asks for the server and is refused while the clock is not synced;
        // had it paid, a 10 would follow in the list.
        Press(new(PurchasePayment.CreateForFree(), reward));
        Press(new(PurchasePayment.CreateForAd(default), reward, isCheckInternetStatus: true));
        game.RunSeconds(7);
        Assert.Equal([5], coinsSeen);
        Assert.Contains("No internet connection", game.Texts);

        void Press(PurchaseModel model) => model.BindViewModel(game.Resolve<PurchaseViewModel>()).PurchaseRequest();
    }

    [Fact]
    public void The_view_model_factory_makes_a_new_view_model_that_works_each_time()
    {
        using var game = TestGame.InLobby(new() { Coins = 60, Boosters = 0 });
        var factory = game.Resolve<Context>().Instantiate<PurchaseButtonViewModelFactory>();
        var (first, second) = (factory.Create(), factory.Create());
        Assert.NotSame(first, second);

        var payment = PurchasePayment.CreateForCurrency(new RewardCurrency(CurrencyType.Coin, 50));
        var offer = new PurchaseModel(payment, PurchaseReward.Create(new RewardBooster(1, BoosterType.Undo)));
        // Both view models share one offer and one purse. The first pays 50 of the 60 coins, which
        // leaves 10, too few for the second, so it answers None and just one Undo is added.
        Assert.Equal(PurchaseRequestResult.Currency, first.SetModel(offer).PurchaseRequest());
        Assert.Equal(PurchaseRequestResult.None, second.SetModel(offer).PurchaseRequest());
        Assert.Equal((10, 1), (game.Coins, game.StockOf(BoosterType.Undo)));
    }

    private static bool IsEnabled(TestGame game, string card) => game.Find($"{card}/Claim").Get<Button>().Interactable;

    /// <summary>
    /// The day ends at midnight UTC, so the tests do not depend on the machine's time zone.
    /// </summary>
    private static TimeSpan UntilMidnight(TestGame game) => game.Clock.UtcNow.Date.AddDays(1) - game.Clock.UtcNow;
}
