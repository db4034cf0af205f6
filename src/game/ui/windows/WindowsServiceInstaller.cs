/*
 * Registers four things the window framework rests on: built-in templates under the paths their
 * users hold, the services by their interfaces, the scene loaders, and the window rules as a ready
 * object.
 */
using DravikUIManagement.UIWindows.Data;

namespace DravikUIManagement;

/// <summary>Binds the window framework in the project context, and registers its built-in templates.</summary>
public sealed class WindowsServiceInstaller(WindowsRulesStaticData windowsRules) : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        var resources = binder.Engine.Resources;
        resources.Register(new Template(UIRootFactory.UIRootPrefabPath, UIRoot.Template));
        resources.Register(new Template(TouchLockerCanvas.Path, TouchLockerCanvas.Template));
        resources.Register(new Template(WaitingScreenFactory.PrefabPath, WaitingScreen.Template));

        // Takes the rules bound below and serves the three scene loaders, which ask it for the
        // addresses to preload.
        binder.ByInterfaces<WindowsAddressesProvider>();
        binder.ByInterfaces<LobbyWindowsLoader>();
        binder.ByInterfaces<GameWindowsLoader>();
        binder.ByInterfaces<JourneyWindowsLoader>();
        binder.ByInterfaces<UIRootFactory>();
        binder.ByInterfaces<TouchLockerCanvas>();
        binder.ByInterfaces<WindowsService>();
        binder.ByInterfaces<WaitingScreenService>();
        binder.ByInterfaces<EscapeButtonListener>();
        binder.ByInterfaces<DiContainerCurrentSceneProvider>();
        binder.ByInterfaces<ModalWindowOpener>();
        // Bound as the instance given to this installer, so the address provider picks from
        // exactly these rules.
        binder.Instance(windowsRules);
    }
}
