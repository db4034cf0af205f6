using Network.ServerTime;

namespace CodeBase.DebugMode;

/// <summary>Binds the debug flags and their screen.</summary>
public sealed class DebugModeInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.BySelf<IsDebugSettingSOProvider>();
        binder.ByInterfacesAndSelf<DebugModeSettingsProvider>();
        binder.ByInterfacesAndSelf<DebugSettingsPresenterFactory>();
    }
}

/// <summary>In a debug run, wraps the services that a debug flag replaces.</summary>
public sealed class DevDecoratorsInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        if (new IsDebugSettingSOProvider(binder.Engine.Resources).IsDebug)
        {
            binder.Decorate<IServerTimeProvider, ServerTimeProviderDevDecorator>();
        }
    }
}

/// <summary>Binds the game scene's auto-player.</summary>
public sealed class DebugModeGameSceneInstaller : IInstaller
{
    public void InstallBindings(Binder binder) => binder.ByInterfacesAndSelf<AllItemsOneByOneFounder>().NonLazy();
}
