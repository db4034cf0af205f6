/*
 * Registers the factories and providers for gameplay views, each by its interfaces.
 */
using CodeBase.CameraControl;
using CodeBase.Hud;

namespace CodeBase.GameCore;

/// <summary>The gameplay's services that last for the whole run.</summary>
public sealed class GameCoreViewsInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfaces<GameCorePrefabAddressesProvider>();
        binder.ByInterfaces<ItemViewFactory>();
        binder.ByInterfaces<EpisodeEnvironmentFactory>();
        binder.ByInterfaces<MapIsTouchedProvider>();
        // The context builds the factory just to call Create; the strategy it returns is what gets
        // bound, and the factory itself stays unregistered.
        binder.BySelf<IPrefabInstantiationStrategy>().From(context => context.Instantiate<PrefabInstantiationStrategyFactory>().Create());
        binder.ByInterfaces<ViewDataProvider>();
        binder.ByInterfaces<RawIconViewFactory>();
        binder.ByInterfaces<HudCameraProvider>();
    }
}
