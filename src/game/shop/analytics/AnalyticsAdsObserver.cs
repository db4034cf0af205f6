/*
 * Carries ad events to the analytics tracker for as long as the observer lives. The constructor
 * attaches handlers to the rewarded, interstitial and banner sources, and Dispose detaches the
 * same ones. Rewarded events pass through private handlers that drop a null reason; the other two
 * go straight to the tracker.
 */
using CodeBase.Ads;
using CodeBase.Ads.Rewarded;

namespace CodeBase.Analytics;

/// <summary>Reports the ads that are shown, and the videos that are watched to their end.</summary>
public sealed class AnalyticsAdsObserver : IDisposable
{
    private readonly TekoEventsTracker _tracker;
    private readonly IRewardedAdEvents _rewarded;
    private readonly IInterstitialEvents _interstitial;
    private readonly IBannerEvents _banner;

    public AnalyticsAdsObserver(
        TekoEventsTracker tracker, IRewardedAdEvents rewarded, IInterstitialEvents interstitial, IBannerEvents banner)
    {
        (_tracker, _rewarded, _interstitial, _banner) = (tracker, rewarded, interstitial, banner);
        // The core service raises this just before it asks for the video, so the report marks a
        // request, not a confirmed display.
        rewarded.RewardedAdRequestedToOpen += OnVideoRequested;
        rewarded.RewardedAdWatchedCompletely += OnVideoWatched;
        interstitial.InterstitialAdRequestedToOpen += tracker.TrackInterstitialShow;
        banner.BannerAdRevenuePaidEvent += tracker.TrackBannerShow;
    }

    public void Dispose()
    {
        _rewarded.RewardedAdRequestedToOpen -= OnVideoRequested;
        _rewarded.RewardedAdWatchedCompletely -= OnVideoWatched;
        // Matches the constructor's subscription because delegates with the same target and method
        // are equal.
        _interstitial.InterstitialAdRequestedToOpen -= _tracker.TrackInterstitialShow;
        _banner.BannerAdRevenuePaidEvent -= _tracker.TrackBannerShow;
    }

    private void OnVideoRequested(IRewardedAdReason? reason)
    {
        if (reason is not null)
        {
            _tracker.TrackRewardedVideoShow(reason);
        }
    }

    private void OnVideoWatched(IRewardedAdReason? reason)
    {
        if (reason is not null)
        {
            _tracker.TrackRewardedVideoCollect(reason);
        }
    }
}
