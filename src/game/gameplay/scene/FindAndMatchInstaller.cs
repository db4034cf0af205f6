/*
 * Registers the services that make up an episode's core. Most are bound by their interfaces alone,
 * so other code can't ask for the concrete class; the inventory binder, the inventory effect and
 * the collect handler can also be requested by their own type.
 */
namespace CodeBase.GameCore;

/// <summary>The core of the game: the field, the panel, the goals and the ways in which an episode ends.</summary>
public sealed class FindAndMatchInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfaces<EpisodeFactory>();
        binder.ByInterfaces<AllItemsOnEpisodeFactory>();
        binder.ByInterfaces<AllHiddenPresenters>();
        binder.ByInterfacesAndSelf<InventoryModelBinder>();
        // NonLazy creates it with the container, without waiting for another service to ask for
        // it.
        binder.ByInterfacesAndSelf<InventoryEffect>().NonLazy();
        binder.ByInterfacesAndSelf<ItemsCollectHandler>();
        binder.ByInterfaces<ViewCreationEffect>();
        binder.ByInterfaces<AllGoalsModelsController>();
        binder.ByInterfaces<GoalModelsProvider>();
        binder.ByInterfaces<EpisodeLoseHandler>();
        binder.ByInterfaces<EpisodeWinHandler>();
        binder.ByInterfaces<EpisodeWinRewardProvider>();
        binder.ByInterfaces<EpisodeWinRewardGiver>();
        binder.ByInterfaces<EpisodeHardTutorialDecorator>();
        binder.ByInterfaces<GameDeadlockProvider>();
        binder.ByInterfaces<EmptySlotsLeftObservableProvider>();
        binder.ByInterfaces<NonGoalsItemsProvider>();
    }
}
