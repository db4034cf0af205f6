/*
 * Binds the debug switch under its own type alone, and the flag holder also under its reading and
 * writing interfaces.
 */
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
