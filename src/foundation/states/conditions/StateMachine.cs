namespace Dravik.Core.TransitionsSeparately;

public interface IState
{
    void OnStay();

    void OnEnter();

    void OnExit();
}

public interface IStateMachine
{
    IState? CurrentState { get; }

    /// <summary>Takes every transition that fires, one after another, then lets the current state work.</summary>
    void Execute();

    void SetState(IState state);

    /// <summary>The transition leaves every state of the class of <paramref name="from"/>.</summary>
    void AddTransition(IState from, IState to, Func<bool> predicate);

    /// <summary>The transition leaves any state, and is tested before that state's own.</summary>
    void AddAnyTransition(IState state, Func<bool> predicate);
}

/// <summary>A state machine that is stepped from outside and moves by itself along transitions whose conditions hold.</summary>
public class StateMachine : IStateMachine
{
    // What a state class without transitions of its own has; all machines share it, and nothing adds to it.
    private static readonly IReadOnlyList<Transition> EmptyTransitions = [];

    private readonly Dictionary<Type, List<Transition>> _transitions = [];
    private readonly List<Transition> _anyTransitions = [];
    private IReadOnlyList<Transition> _currentTransitions = EmptyTransitions;

    public virtual IState? CurrentState { get; private set; }

    public virtual void Execute()
    {
        // A transition to the current state changes nothing, so it would be found again for ever.
        while (GetTransition() is { } transition && !ReferenceEquals(transition.To, CurrentState))
        {
            SetState(transition.To);
        }

        CurrentState?.OnStay();
    }

    public virtual void SetState(IState state)
    {
        if (ReferenceEquals(state, CurrentState))
        {
            return;
        }

        CurrentState?.OnExit();
        CurrentState = state;
        _currentTransitions = _transitions.GetValueOrDefault(state.GetType()) ?? EmptyTransitions;
        state.OnEnter();
    }

    public virtual void AddTransition(IState from, IState to, Func<bool> predicate)
    {
        _transitions.TryAdd(from.GetType(), []);
        _transitions[from.GetType()].Add(new(to, predicate));
    }

    public virtual void AddAnyTransition(IState state, Func<bool> predicate) => _anyTransitions.Add(new(state, predicate));

    private static bool Fires(Transition transition) => transition.Condition();

    private Transition? GetTransition() => _anyTransitions.Find(Fires) ?? _currentTransitions.FirstOrDefault(Fires);

    public sealed class Transition(IState to, Func<bool> condition)
    {
        public IState To { get; } = to;

        public Func<bool> Condition { get; } = condition;
    }
}
