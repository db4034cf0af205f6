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
