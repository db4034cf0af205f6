/*
 * Converts game objects into the plain records and strings that the analytics kit accepts, then
 * makes the call. Observers call the Track methods; those that need a mission, product or reward
 * get it from the factory proxy, which this class instantiates for itself. No report depends on an
 * earlier one, as the tracker keeps no state between calls.
 */
using CodeBase.Ads.Rewarded;
using CodeBase.GameCore;
using CodeBase.Valuables;
using Logger;
using Microsoft.Extensions.Logging;
using Services.IAP;

namespace CodeBase.Analytics;

/// <summary>Turns each thing that happens in the game into one call of the analytics kit.</summary>
public sealed class TekoEventsTracker(IAnalyticsKit kit, Context container, Log log, ILogger<TekoEventsTracker>? logger = null)
    : ILoggerCategory
{
    public const string GeneralPlacement = "General";

    private const string UnknownNetwork = "unknown";

    private readonly ITekoAnalyticsFactoryProxy _factoryProxy = container.Instantiate<TekoAnalyticsFactoryProxy>();

    public void TrackGameStarted() => kit.GameStart();

    public void TrackEpisodeStarted(IEpisodeSettings settings) => kit.MissionStarted(Mission(settings));

    public void TrackEpisodeWin(IEpisodeSettings settings) => kit.MissionCompleted(Mission(settings));

    public void TrackEpisodeLose(IEpisodeSettings settings) => kit.MissionFailed(Mission(settings));

    public void TrackEpisodeAbandoned(IEpisodeSettings settings) => kit.MissionAbandoned(Mission(settings));

    public void TrackPowerUpUsed(string boosterName, IEpisodeSettings settings)
    {
        var mission = Mission(settings);
        // A season without saved progress has a null Attempt, which is sent as 0.
        kit.PowerUpUsed(mission.MissionID, mission.MissionType, mission.Attempt ?? 0, boosterName.ToAnalyticsParam(), mission.MissionName);
    }

    /// <summary>
    /// Sends the context's name alone, such as "daily_reward", and not the longer Id that the
    /// mediation service gets.
    /// </summary>
    public void TrackRewardedVideoShow(IRewardedAdReason reason) => kit.RewardedVideoShow($"{reason.Context}", UnknownNetwork);

    /// <summary>
    /// A reason without rewards is still reported, with a null reward.
    /// </summary>
    public void TrackRewardedVideoCollect(IRewardedAdReason reason) =>
        kit.RewardedVideoCollect($"{reason.Context}", _factoryProxy.TryCreateReward(reason, out var reward) ? reward : null);

    public void TrackInterstitialShow() => kit.InterstitialShow(GeneralPlacement, UnknownNetwork);

    public void TrackBannerShow()
    {
        log.Info("Sending TrackBannerShow");
        kit.BannerShowRequested(GeneralPlacement, UnknownNetwork);
    }

    public void TrackInAppPurchase(StoreProduct storeProduct, string shopName)
    {
        // The kit's money record holds a float, so the price is narrowed here.
        var spent = _factoryProxy.CreateProduct((float)storeProduct.LocalizedPrice, storeProduct.IsoCurrencyCode);
        // What the player receives is read from the purchase configuration by product id, not from
        // the store's data.
        var received = _factoryProxy.CreateProduct(_factoryProxy.CreateRewards(storeProduct.Id));
        logger?.Log($"TrackInAppPurchase  id:{storeProduct.Id}");
        kit.InAppPurchase(new(storeProduct.LocalizedTitle, spent, received, shopName)
        {
            ProductId = storeProduct.Id,
            TransactionId = storeProduct.TransactionId,
        });
    }

    /// <summary>
    /// Either side may be null and then becomes an empty product.
    /// </summary>
    public void TrackEconomyEvent(IEnumerable<IReward>? received, IEnumerable<IReward>? spent) => kit.EconomyEvent(
        new(PurchaseName: "", _factoryProxy.CreateProduct(spent), _factoryProxy.CreateProduct(received), GeneralPlacement));

    public void TrackSoftCurrency(int coins)
    {
        log.Info($"Sending TrackSoftCurrency {coins}");
        kit.SetSoftCurrency(coins);
    }

    /// <summary>
    /// Built anew for each report, so Attempt is the count held at that moment. Episode 1 of the
    /// season at index 0 gets id "1", a name that starts with "01_" and the tutorial flag.
    /// </summary>
    private AnalyticsMission Mission(IEpisodeSettings settings) => _factoryProxy.MissionFactory.CreateArgs(settings);
}
