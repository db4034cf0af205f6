/*
 * Registers the services behind the offers' buttons with the container.
 */
using DravikUIManagement;

namespace CodeBase.PurchaseViewModelManagement;

/// <summary>Binds what the offers' buttons need.</summary>
public sealed class PurchaseModelsInstaller : IInstaller
{
    public void InstallBindings(TrinketTrail.Engine.Binder binder)
    {
        binder.ByInterfaces<ValuableChangeObserver>();
        // Transient, because a view model holds one offer and its subscriptions.
        binder.BySelf<PurchaseViewModel>().Transient();
        binder.ByInterfaces<TextSpriteProvider>();
        binder.ByInterfaces<PurchaseStrategyFactory>();
    }
}
