using Dravik.Core;
using Infrastructure;

namespace CodeBase.DebugMode;

/// <summary>The first state of a debug run: it shows the settings screen, and boots once they are applied.</summary>
public sealed class DebugModeState(IGameStateMachine machine, DebugSettingsPresenterFactory presenters, IInitializationService stages)
    : IGameState
{
    private DebugSettingsPresenter? _presenter;

    public void Enter()
    {
        _presenter = presenters.Create();
        _presenter.Applied += Boot;
    }

    public void Exit() => _presenter?.Applied -= Boot;

    private void Boot()
    {
        stages.Initialization<DebugSettingsAppliedInitializeState>();
        machine.Enter<BootstrapState>();
    }
}
