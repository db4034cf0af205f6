using Network.ServerTime;

namespace CodeBase.DebugMode;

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
