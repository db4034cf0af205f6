using Logger;

namespace Dravik.Core;

/// <summary>Starts the app's own logic: creates the game states and enters the first.</summary>
public sealed class GameBootstrapper(IGameStateSetuper setuper, IGameStateMachine machine) : IInitializable, ILoggerCategory
{
    public void Initialize()
    {
        setuper.CreateStates();
        machine.Enter(setuper.StartStateType);
    }
}

/// <summary>Binds the stage services, the game-state machine and the bootstrapper that starts it.</summary>
public sealed class BootstrapInstaller(BootstrapInstaller.Context setup) : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Install<ExecutionServicesInstaller>();
        binder.As<IGameStateMachine, GameStateMachine>();

        // The provider, setuper and factory serve the bootstrapper alone, so they are not bound.
        binder.As<IInitializable, GameBootstrapper>().From(context =>
        {
            var machine = context.Resolve<IGameStateMachine>();
            return new GameBootstrapper(new GameStateSetuper(setup.GameStateProvider, new GameStateFactory(context), machine), machine);
        });
    }

    public sealed record Context(IGameStateProvider GameStateProvider);
}
