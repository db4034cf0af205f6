namespace Dravik.Core.EnumBased;

public interface IState
{
    void Enter();

    void Exit();
}

public interface IState<out T> : IState
    where T : Enum
{
    T StateType { get; }
}

public interface IStateMachine<T>
    where T : Enum
{
    IState<T>? CurrentState { get; }

    /// <summary>The first state added for a key stays.</summary>
    void AddState(IState<T> state);

    /// <summary>Exits the current state, also when it is the one asked for. An unknown key is logged and changes nothing.</summary>
    void Enter(T state);
}

/// <summary>A state machine whose states are keyed by the values of an enumeration.</summary>
public class StateMachine<T>(Log log) : IStateMachine<T>
    where T : Enum
{
    private readonly Dictionary<T, IState<T>> _states = [];

    public virtual IState<T>? CurrentState { get; private set; }

    public virtual void AddState(IState<T> state) => _states.TryAdd(state.StateType, state);

    public virtual void Enter(T state)
    {
        if (!_states.TryGetValue(state, out var next))
        {
            log.Error($"State {state} not found");
            return;
        }

        CurrentState?.Exit();
        CurrentState = next;
        next.Enter();
    }
}
