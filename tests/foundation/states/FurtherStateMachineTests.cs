/*
 * Tests two state machines, one that finds its states by an enum key and one that is driven by
 * conditional transitions. Both are fed the same nested state class, which appends its calls to a
 * list, so a test checks the exact order of enters, exits and stays. xUnit makes a new instance
 * for each test, so the list starts empty.
 */
using EnumBased = Dravik.Core.EnumBased;
using Stepped = Dravik.Core.TransitionsSeparately;

namespace TrinketTrail.Tests.Foundation;

public sealed class FurtherStateMachineTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void The_enum_keyed_machine_keeps_the_first_state_of_a_key_and_only_logs_an_unknown_one()
    {
        using var host = new HeadlessHost();
        var machine = new EnumBased.StateMachine<DayOfWeek>(host.Engine.Log);
        machine.AddState(new State<int>("first", _calls));
        machine.AddState(new State<int>("second", _calls));

        machine.Enter(DayOfWeek.Monday);
        machine.Enter(DayOfWeek.Friday);
        // Friday was not found and left the first state active, so this exits that state and
        // enters it again.
        machine.Enter(DayOfWeek.Monday);

        Assert.Equal(["enter first", "exit first", "enter first"], _calls);
        Assert.Equal(["State Friday not found"], host.Errors);
    }

    [Fact]
    public void One_step_takes_a_chain_of_transitions_and_ends_at_one_that_leads_to_the_current_state()
    {
        var (a, b, c) = (new State<int>("a", _calls), new State<long>("b", _calls), new State<byte>("c", _calls));
        var machine = new Stepped.StateMachine();
        machine.AddTransition(a, b, () => true);
        machine.AddTransition(b, a, () => true);
        // Checked before a state's own transitions: at b it goes to c before b can return to a,
        // and at c it leads to the current state, which ends the chain with a stay.
        machine.AddAnyTransition(c, () => machine.CurrentState != a);
        machine.SetState(a);

        machine.Execute();

        Assert.Equal(["enter a", "exit a", "enter b", "exit b", "enter c", "stay c"], _calls);
    }

    /// <summary>Transitions are keyed by class, so <typeparamref name="TClass"/> tells the states apart.</summary>
    private sealed class State<TClass>(string name, List<string> calls) : EnumBased.IState<DayOfWeek>, Stepped.IState
    {
        public DayOfWeek StateType => DayOfWeek.Monday;

        public void Enter() => calls.Add($"enter {name}");

        public void Exit() => calls.Add($"exit {name}");

        public void OnEnter() => Enter();

        public void OnExit() => Exit();

        public void OnStay() => calls.Add($"stay {name}");
    }
}
