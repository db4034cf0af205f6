/*
 * Binds the timer's limits, its view and its controller.
 */
namespace CodeBase.GameCore.EpisodeTimer;

public sealed class EpisodeTimerInstaller(EpisodeTimerView view) : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfaces<EpisodeTimerValueProvider>();
        binder.Instance(view);
        // NonLazy creates the controller without anyone asking for it, so that it can receive
        // EpisodeStartedMessage.
        binder.ByInterfaces<EpisodeTimerController>().NonLazy();
    }
}
