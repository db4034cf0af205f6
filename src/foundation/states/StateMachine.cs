namespace Dravik.Core.Default;

/// <summary>A state that is entered without a payload.</summary>
public interface IState : IStateBase
{
    void Enter();
}

/// <summary>A state machine keyed by the states' types.</summary>
public interface IStateMachine
{
    IStateBase? CurrentState { get; }

    void AddState<TState>(TState state)
        where TState : class, IStateBase;

    /// <summary>The first state added under a type stays.</summary>
    void AddState(Type type, IStateBase stateInstance);

    void Enter<TState>()
        where TState : class, IState;

    void Enter(Type type);

    void Enter<TState, TPayload>(TPayload payload)
        where TState : class, IPayloadedState<TPayload>;
}

/// <summary>
/// Entering a state first exits the active one, also when it is the same. A state may enter another from inside its own
/// <c>Enter</c>; that transition runs at once.
/// </summary>
public class StateMachine : IStateMachine
{
    public virtual IStateBase? CurrentState => ActiveState;

    protected Dictionary<Type, IStateBase> States { get; } = [];

    protected IStateBase? ActiveState { get; private set; }

    public virtual void AddState<TState>(TState state)
        where TState : class, IStateBase => AddState(typeof(TState), state);

    public virtual void AddState(Type type, IStateBase stateInstance) => States.TryAdd(type, stateInstance);

    public virtual void Enter<TState>()
        where TState : class, IState => Enter(typeof(TState));

    public virtual void Enter(Type type) => ((IState)ChangeState(type)).Enter();

    public virtual void Enter<TState, TPayload>(TPayload payload)
        where TState : class, IPayloadedState<TPayload> => ((IPayloadedState<TPayload>)ChangeState(typeof(TState))).Enter(payload);

    protected IStateBase ChangeState(Type type)
    {
        ActiveState?.Exit();
        return ActiveState = GetState(type);
    }

    protected IStateBase GetState(Type type) => States[type];
}

public static class StateMachineExtensions
{
    public static bool Is<T>(this IStateMachine machine)
        where T : IState => machine.CurrentState is T;
}
