namespace Dravik.Core;

/// <summary>The app's top-level flow. Entering a state first exits the active one, also when it is the same.</summary>
public interface IGameStateMachine
{
    IGameStateBase? CurrentState { get; }

    void Enter<TState>()
        where TState : class, IGameState;

    void Enter(Type type);

    void Enter<TState, TPayload>(TPayload payload)
        where TState : class, IPayloadedGameState<TPayload>;

    void AddState(IGameStateBase stateInstance);
}

/// <inheritdoc cref="IGameStateMachine"/>
public sealed class GameStateMachine : Default.StateMachine, IGameStateMachine
{
    IGameStateBase? IGameStateMachine.CurrentState => (IGameStateBase?)ActiveState;

    void IGameStateMachine.Enter<TState>() => Enter<TState>();

    void IGameStateMachine.Enter<TState, TPayload>(TPayload payload) => Enter<TState, TPayload>(payload);

    void IGameStateMachine.AddState(IGameStateBase stateInstance) => AddState(stateInstance.GetType(), stateInstance);
}
