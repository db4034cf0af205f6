/*
 * Listens to the interstitial service from construction to Dispose, and for each event raises a
 * saved counter and requests a save. The request counter rises just before a loaded ad is shown
 * and the other only after it was displayed, so a failed display leaves the first one ahead.
 */
using CodeBase.UserData;

namespace CodeBase.Ads;

/// <summary>Counts, in the saved document, how often an interstitial was asked for and how often one was displayed.</summary>
public sealed class AdsUserDataUpdater : IDisposable
{
    private readonly IInterstitialEvents _events;
    private readonly IUserDataProvider<AdsUserModel> _ads;
    private readonly ISaveTriggerProvider _saveTrigger;
    private readonly Log _log;

    public AdsUserDataUpdater(IInterstitialEvents events, IUserDataProvider<AdsUserModel> ads, ISaveTriggerProvider saveTrigger, Log log)
    {
        (_events, _ads, _saveTrigger, _log) = (events, ads, saveTrigger, log);
        events.InterstitialAdRequestedToOpen += OnInterstitialAdRequestedToOpen;
        events.InterstitialAdShown += OnInterstitialAdShown;
    }

    public void Dispose()
    {
        _events.InterstitialAdRequestedToOpen -= OnInterstitialAdRequestedToOpen;
        _events.InterstitialAdShown -= OnInterstitialAdShown;
    }

    private void OnInterstitialAdRequestedToOpen()
    {
        // The first request takes this from 0 to 1, and from then on GameplayInterruption goes by
        // its timer, in later sessions too.
        var count = ++_ads.Data.InterstitialAdsRequestedToShowTimes;
        _saveTrigger.RequestSave();
        _log.Info($"[AdsUserDataUpdater OnInterstitialAdRequestedToOpen {count}");
    }

    private void OnInterstitialAdShown()
    {
        var count = ++_ads.Data.InterstitialAdsShownTimes;
        _saveTrigger.RequestSave();
        _log.Info($"[AdsUserDataUpdater OnInterstitialAdShown {count}");
    }
}
