using Dravik.Core;
using Infrastructure.Loader;

namespace Infrastructure;

/// <summary>Binds the game-state machine, which starts the game, and what its states need to switch scenes.</summary>
public sealed class BootstrapMonoInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Install(new BootstrapInstaller(new(new GameStateProvider())));
        binder.ByInterfaces<AddressablesSceneLoader>();
        binder.ByInterfaces<LoaderOverlayService>();
    }
}

/// <summary>The game's states, in the order that they are passed through.</summary>
public sealed class GameStateProvider : GameStateProviderBase
{
    public override Type StartStateType => typeof(BootstrapState);

    protected override void RegisterStates()
    {
        RegisterState<BootstrapState>();
        RegisterState<LoadProgressState>();
        RegisterState<DefineFirstSceneState>();
        RegisterState<LobbySceneState>();
        RegisterState<GameSceneState>();
    }
}
