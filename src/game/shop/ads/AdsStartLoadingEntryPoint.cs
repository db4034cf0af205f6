using CodeBase.Ads.Rewarded;
using R3;

namespace CodeBase.Ads;

/// <summary>Starts the game's three ad services as soon as the mediation service is ready.</summary>
public sealed class AdsStartLoadingEntryPoint(
    IAdsSdkFinishInitialization sdk, IBannerService banner, IInterstitialAdService interstitial, IRewardedAdService rewarded) : IDisposable
{
    private readonly IDisposable _subscription = sdk.Initialized.Where(isReady => isReady).Take(1).Subscribe(_ =>
    {
        banner.Initialize();
        interstitial.Initialize();
        rewarded.Initialize();
    });

    public void Dispose() => _subscription.Dispose();
}
