/*
 * Binds the lives service, marked non-lazy, and the pending life charge.
 */
namespace CodeBase.GameCore;

public sealed class LivesInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfaces<LivesService>().NonLazy();
        binder.ByInterfacesAndSelf<PendingLifeCharge>();
    }
}
