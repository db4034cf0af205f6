/*
 * Registers the views that LobbyScene has already built as ready instances, next to the services
 * that the container creates itself.
 */
using CodeBase.Valuables;

namespace CodeBase.Lobby;

/// <summary>Binds the lobby scene's views, and the services that drive them.</summary>
public sealed class LobbySceneInstaller(ValuablesViewsProvider counters, LobbyUIElementsProvider elements, LobbyScreenToggles toggles)
    : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfacesAndSelf<ValuablesViewsBinder>();
        binder.ByInterfacesAndSelf<ValuablesViewsProvider>().FromInstance(counters);
        binder.Instance(elements);
        binder.Instance(toggles);
        // The controller does its subscribing in its constructor, so it must be created without
        // waiting to be asked for.
        binder.ByInterfacesAndSelf<LobbyBannerSpaceController>().NonLazy();
    }
}
