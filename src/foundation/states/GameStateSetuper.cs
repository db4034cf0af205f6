/*
 * Creates the provider's states through the factory and adds them to the machine. GameBootstrapper
 * calls CreateStates before it enters StartStateType, which must be among the listed types because
 * the machine looks states up by type.
 */
namespace Dravik.Core;

public interface IGameStateSetuper
{
    Type StartStateType { get; }

    void CreateStates();
}

/// <summary>Fills the machine with one instance of each of the provider's states.</summary>
public sealed class GameStateSetuper(IGameStateProvider provider, IGameStateFactory factory, IGameStateMachine machine) : IGameStateSetuper
{
    private const string NoGameState = " is not inherited of IGameExitableState or IGameState or IGamePayloadedState<TPayload>";

    public Type StartStateType => provider.StartStateType;

    public void CreateStates()
    {
        foreach (var type in provider.GetStatesTypes())
        {
            // Tested before creation, as the factory would return null for such a type.
            if (!type.IsAssignableTo(typeof(IGameStateBase)))
            {
                throw new InvalidOperationException("IGameStateProvider.GetStatesTypes() - " + type.Name + NoGameState);
            }

            machine.AddState(factory.Create(type)!);
        }
    }
}
