/*
 * Binds the factory that makes tutorial steps and the launcher that runs them.
 */
namespace CodeBase.Tutorial;

/// <summary>Binds the game scene's tutorial.</summary>
public sealed class TutorialInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfacesAndSelf<TutorialStepFactory>();
        // Its own type is bound too, since Current and UnseenWarning are on neither interface.
        binder.ByInterfacesAndSelf<TutorialLauncher>();
    }
}
