namespace TrinketTrail.Desktop;

/// <summary>Binds the ports of a phone's services to their local implementations.</summary>
internal sealed class LocalServicesInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfacesAndSelf<LocalPublisherKit>();
    }
}
