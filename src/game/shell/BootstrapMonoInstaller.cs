using CodeBase.DebugMode;
using Dravik.Core;
using Infrastructure.Loader;

namespace Infrastructure;

/// <summary>Binds the game-state machine, which starts the game, and what its states need to switch scenes.</summary>
public sealed class BootstrapMonoInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Install(new BootstrapInstaller(new(new GameStateProvider(new(binder.Engine.Resources)))));
        binder.ByInterfaces<AddressablesSceneLoader>();
        binder.ByInterfaces<LoaderOverlayService>();
    }
}

/// <summary>The game's states, in the order that they are passed through.</summary>
public sealed class GameStateProvider(IsDebugSettingSOProvider debugSwitch) : GameStateProviderBase
{
    public override Type StartStateType => debugSwitch.IsDebug ? typeof(DebugModeState) : typeof(BootstrapState);

    protected override void RegisterStates()
    {
        if (debugSwitch.IsDebug)
        {
            RegisterState<DebugModeState>();
        }

        RegisterState<BootstrapState>();
        RegisterState<LoadProgressState>();
        RegisterState<DefineFirstSceneState>();
        RegisterState<LobbySceneState>();
        RegisterState<GameSceneState>();
    }
}
