namespace CodeBase.DebugMode;

/// <summary>Binds the game scene's auto-player.</summary>
public sealed class DebugModeGameSceneInstaller : IInstaller
{
    public void InstallBindings(Binder binder) => binder.ByInterfacesAndSelf<AllItemsOneByOneFounder>().NonLazy();
}
