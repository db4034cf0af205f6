/*
 * Registers the booster services of the game scene, together with the button views and the offer
 * view that the scene passes in. Bindings marked NonLazy are created without waiting for another
 * class to ask for them.
 */
namespace CodeBase.GameCore;

/// <summary>Binds the boosters, their buttons and their hints in the game scene.</summary>
public sealed class BoostersGameSceneInstaller(IReadOnlyList<BoosterView> views, BoosterForRVView offerView) : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfacesAndSelf<BoosterViewsProvider>().From(_ => new BoosterViewsProvider(views));
        // Its constructor does the binding of the buttons, so it must be created even if nothing
        // requests it.
        binder.ByInterfacesAndSelf<BoosterViewsBinder>().NonLazy();
        binder.ByInterfacesAndSelf<UnlockedBoostersAmountProvider>();
        binder.ByInterfacesAndSelf<BoostersService>();
        binder.ByInterfacesAndSelf<BoosterCharger>();
        binder.ByInterfacesAndSelf<BoosterBehavioursFactory>().NonLazy();
        binder.ByInterfacesAndSelf<BoosterAttractTrigger>().NonLazy();
        binder.ByInterfacesAndSelf<BoosterForRVTrigger>().NonLazy();
        binder.ByInterfacesAndSelf<BoosterForRVPresenter>().NonLazy();
        binder.Instance(offerView);
    }
}
