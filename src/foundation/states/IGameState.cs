namespace Dravik.Core;

/// <summary>A state of a type-keyed machine.</summary>
public interface IStateBase
{
    void Exit();
}

public interface IPayloadedState<in TPayload> : IStateBase
{
    void Enter(TPayload payload);
}

/// <summary>A state of the app's top-level flow. Each exists once for the whole run.</summary>
public interface IGameStateBase : IStateBase;

public interface IGameState : Default.IState, IGameStateBase;

public interface IPayloadedGameState<in TPayload> : IPayloadedState<TPayload>, IGameStateBase;
