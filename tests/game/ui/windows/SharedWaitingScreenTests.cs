/*
 * Lets a store delivery arrive while a rewarded video is being waited for, and checks that the
 * wait is neither closed nor prolonged by it. The game is started with a mediation that cannot
 * start videos, the video is requested, and the delivery is then handed straight to the purchase
 * service. The answers list records each callback, so a missing, wrong or repeated answer shows.
 */
using CodeBase.Ads.Rewarded;
using DravikUIManagement;
using Services.IAP;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.UI;

/// <summary>The store and the videos both wait behind the one waiting screen.</summary>
public sealed class SharedWaitingScreenTests
{
    [Fact]
    public void A_store_delivery_during_a_video_wait_leaves_the_video_its_screen_and_its_time_out()
    {
        using var game = new TestGame(new()).Start();
        var mediation = game.Resolve<LocalAdMediation>();
        // Set before the game gets ready, so the fault is already in force when the video is asked
        // for.
        mediation.Faults.FailsToStart = true;
        game.RunUntilReady();
        var answers = new List<string>();
        game.Resolve<IRewardedAdService>().Show(
            () => answers.Add("rewarded"),
            () => answers.Add("opened"),
            RewardedAdReasonFactory.Create(RewardedAdContext.retry),
            () => answers.Add("unwatched"));
        game.RunSeconds(1);

        // Called as the store would call it, so the delivery comes without any purchase having
        // been requested.
        var store = (IStoreListener)game.Resolve<IPurchaseService>();
        store.ProcessPurchase(new("coins_small", "Coins Small", "USD", 0.99m) { TransactionId = "delivered-unasked" });
        game.RunSeconds(1);
        Assert.True(game.Resolve<IWaitingScreenService>().IsOpen);

        // About 5.5 seconds after the request the wait must have ended by itself.
        game.RunSeconds(3.5);
        Assert.Equal(["unwatched"], answers);
        Assert.Contains("No video available", game.Texts);

        mediation.Faults.FailsToStart = false;
        // A video that could start now must not turn up late, nor add a second answer.
        game.RunSeconds(8);
        Assert.Equal(["unwatched"], answers);
        Assert.False(game.Shows("RewardedAd"));
    }
}
