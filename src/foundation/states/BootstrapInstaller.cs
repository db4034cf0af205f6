namespace Dravik.Core;

/// <summary>Binds the stage services, the game-state machine and the bootstrapper that starts it.</summary>
public sealed class BootstrapInstaller(BootstrapInstaller.Context setup) : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Install<ExecutionServicesInstaller>();
        binder.As<IGameStateMachine, GameStateMachine>();
        binder.As<IInitializable, GameBootstrapper>()
            .From(context => context.CreateSubContainer(InstallGameBootstrapper).Resolve<GameBootstrapper>());
    }

    /// <summary>The provider, setuper and factory serve the bootstrapper alone, so only its container sees them.</summary>
    private void InstallGameBootstrapper(Binder container)
    {
        container.Instance(setup.GameStateProvider);
        container.As<IGameStateSetuper, GameStateSetuper>();
        container.As<IGameStateFactory, GameStateFactory>();
        container.BySelf<GameBootstrapper>();
    }

    public sealed record Context(IGameStateProvider GameStateProvider);
}
