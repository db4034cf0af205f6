/*
 * Runs while the project context is composed, after BootstrapMonoInstaller and before the
 * installers of windows, user data, sheets and device services. InstallBindings mixes whole
 * installers with single bindings in one sequence, and its two helpers add theirs at the point
 * where they are called. No service is made yet, so one bound here may depend on a binding that a
 * later installer adds.
 */
using CodeBase.Ads;
using CodeBase.Analytics;
using CodeBase.AssetManagement;
using CodeBase.Audio;
using CodeBase.DebugMode;
using CodeBase.GameCore;
using CodeBase.LocalUserData;
using CodeBase.Notifications;
using CodeBase.PurchaseViewModelManagement;
using CodeBase.RemoteConfigs;
using CodeBase.Seasons;
using CodeBase.Tutorial;
using CodeBase.UITooltip;
using CodeBase.Utils;
using CodeBase.Valuables;
using CodeBase.Valuables.DailyRewards;
using Dravik.Network;
using EffectsRewards;
using Message;
using Network.ServerTime;
using Services.IAP;
using Binder = TrinketTrail.Engine.Binder;

namespace Infrastructure;

/// <summary>Binds the services of the whole run. The order matters: it is that of their start hooks, and within each boot stage.</summary>
public sealed class CommonMonoInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Install<MessageBrokerInstaller>();
        binder.Install<GameCoreViewsInstaller>();
        binder.Install<SeasonsInstaller>();
        binder.Install<LivesInstaller>();
        binder.Install<AssetManagementInstallerWrapper>();
        // Installing this also starts a worker at once, which warms up the serializer for the
        // device's switches; it touches no stored entry, so the bindings below needn't wait for
        // it.
        binder.Install<LocalSettingsInstaller>();
        binder.Install<AudioInstaller>();
        binder.Install<PurchaseModelsInstaller>();
        binder.ByInterfaces<EpisodeSettingsFactory>();
        // The helper's bindings take their place in the order right here, ahead of the valuables
        // and the tooltip service, so moving the call moves their start hooks too.
        InstallNetwork(binder);
        InstallValuables(binder);
        binder.ByInterfacesAndSelf<UITooltipService>();
        binder.ByInterfacesAndSelf<HighlightableFactory>();
        binder.ByInterfacesAndSelf<EpisodeLauncher>();
        binder.ByInterfacesAndSelf<ConfirmLoseCommandFactory>();
        binder.ByInterfacesAndSelf<RestartButtonHandler>();
        binder.ByInterfacesAndSelf<VibrationService>().NonLazy();
        binder.ByInterfacesAndSelf<BoosterLockedService>();
        binder.ByInterfacesAndSelf<TutorialProvider>();
        binder.ByInterfacesAndSelf<PushNotificationsInitializer>().NonLazy();
        binder.Install<EffectsRewardsInstaller>();
        binder.Install<DebugModeInstaller>();
        binder.Install<AdsInstaller>();
        binder.Install<RemoteKeyFactoryInstaller>();
        binder.Install<RemoteConfigInstaller>();
        binder.Install<PurchaseInstaller>();
        binder.Install<AnalyticsInstaller>();
        binder.Install<DailyRVRewardsInstaller>();
        binder.Install<DevDecoratorsInstaller>();
    }

    private static void InstallNetwork(Binder binder)
    {
        binder.Install<ServerTimeInstaller>();
        binder.Install<NetworkServicesInstaller>();
    }

    private static void InstallValuables(Binder binder)
    {
        binder.ByInterfacesAndSelf<RewardReceiver>();
        binder.ByInterfacesAndSelf<CurrencyExchangeService>();
        binder.ByInterfacesAndSelf<EconomyEvents>();
    }
}
