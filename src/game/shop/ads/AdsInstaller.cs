/*
 * Registers the ad services with the container and puts a UI decorator around the rewarded one.
 * NonLazy marks services that work by listening, such as AdsStartLoadingEntryPoint, whose whole
 * work is a subscription made on construction: if created only on demand, it might never start the
 * ads.
 */
using CodeBase.Ads.Rewarded;

namespace CodeBase.Ads;

/// <summary>Binds the ad services. The host binds <see cref="IAdMediation"/> and <see cref="AdUnits"/>.</summary>
public sealed class AdsInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfaces<BannerService>();
        binder.ByInterfacesAndSelf<AdsSdkFinishInitialization>().NonLazy();
        binder.ByInterfacesAndSelf<AdsStartLoadingEntryPoint>().NonLazy();
        binder.ByInterfacesAndSelf<BannerShowHideService>().NonLazy();
        binder.ByInterfacesAndSelf<NoAdsService>();
        binder.ByInterfacesAndSelf<InterstitialCoreService>();
        binder.ByInterfacesAndSelf<InterstitialLauncher>();
        binder.ByInterfacesAndSelf<AdsUserDataUpdater>().NonLazy();
        binder.ByInterfacesAndSelf<AdsLoadingUI>();
        binder.ByInterfacesAndSelf<RewardedAdCoreService>();
        binder.Decorate<IRewardedAdService, RewardedAdServiceUIDecorator>();
    }
}
