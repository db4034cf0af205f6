/*
 * Registers the local publisher kit, store, analytics, notifications and ads with the binder, and
 * takes the ad unit ids from the settings.
 */
using CodeBase.Ads;

namespace TrinketTrail.Desktop;

/// <summary>Binds the ports of a phone's services to their local implementations.</summary>
internal sealed class LocalServicesInstaller(Settings settings, StoreLocale locale) : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfacesAndSelf<LocalPublisherKit>();
        binder.Instance(locale);
        binder.ByInterfacesAndSelf<LocalStore>();
        binder.ByInterfacesAndSelf<LocalAnalyticsKit>();
        // The notification center's workers are handed over explicitly, from the engine's ports.
        binder.ByInterfacesAndSelf<LocalNotificationCenter>().WithArguments(binder.Engine.Ports.Workers);
        binder.ByInterfacesAndSelf<LocalAdMediation>();
        binder.Instance(new AdUnits(settings.BannerAdUnitId, settings.InterstitialAdUnitId, settings.RewardedAdUnitId));
    }
}
