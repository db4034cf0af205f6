/*
 * Tests the game state machine, the services that run stages, and how a scene's members join them,
 * on a headless host. Start binds the call list, the bootstrap installer and two project members,
 * then starts the host, which enters the first listed state at once. The nested states and members
 * get that list through their constructors, so a test compares one ordered record. The project's
 * members outlive a scene change, while a scene's members leave with their scene.
 */
using Dravik.Core;

namespace TrinketTrail.Tests.Foundation;

public sealed class GameFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_start_state_runs_its_stage_in_binding_order_and_is_left_inside_its_own_enter()
    {
        var machine = Start(typeof(Boot), typeof(Level)).Resolve<IGameStateMachine>();
        // Start has already run Boot, which moved to Level with payload 1 from inside its own
        // Enter, so "boot returns" comes after "level 1". This second entry exits Level and enters
        // it again with 2.
        machine.Enter<Level, int>(2);

        Assert.Equal(["first", "second", "boot exit", "level 1", "boot returns", "level exit", "level 2"], _calls);
        Assert.IsType<Level>(machine.CurrentState);
        // Needs<T> asks for the service in its constructor, so Instantiate throws when the project
        // can't supply it.
        Assert.All([typeof(IGameStateProvider), typeof(IGameStateSetuper), typeof(IGameStateFactory)], service =>
            Assert.Throws<InvalidOperationException>(() => _host.Engine.Project!.Instantiate(typeof(Needs<>).MakeGenericType(service))));
        // Level takes a payload and is no plain IGameState, so entering it by type fails on the
        // cast; string was not listed as a state, so there the lookup fails.
        Assert.Throws<InvalidCastException>(() => machine.Enter(typeof(Level)));
        Assert.Throws<KeyNotFoundException>(() => machine.Enter(typeof(string)));
    }

    [Fact]
    public void A_listed_type_that_is_no_game_state_stops_the_start()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Start(typeof(Boot), typeof(Member)));

        Assert.StartsWith("IGameStateProvider.GetStatesTypes() - Member is not inherited", error.Message);
        Assert.EndsWith(" is not inherited of IGameExitableState or IGameState or IGamePayloadedState<TPayload>", error.Message);
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_scene_holds_only_the_stages_that_were_free_and_withdraws_only_those()
    {
        var project = Start(typeof(Boot), typeof(Level));
        // Boot's run at the start has filled the list; clearing it leaves just what the two scenes
        // cause.
        _calls.Clear();

        // The project already has members that initialize Warmup, so the scene's "refused" member
        // does not run; fetching was free, so a and b do.
        _host.Engine.Scenes.Load(new("With members", () => new Node().With(new SceneContext(new SceneMembers()))));
        RunBothStages();
        _host.Engine.Scenes.Load(new("Bare", () => new Node()));
        RunBothStages();

        Assert.Equal(["first", "second", "a begins", "a ends", "b begins", "b ends", "first", "second"], _calls);

        void RunBothStages()
        {
            project.Resolve<IInitializationService>().Initialization<Warmup>();
            _host.Await(project.Resolve<IFetchService>().Fetch<Warmup>());
        }
    }

    private Context Start(params Type[] states) => _host.Start(binder =>
    {
        binder.Instance(_calls);
        binder.Install(new BootstrapInstaller(new(new Provider(states))));
        binder.ByInterfaces<Member>().WithArguments("first");
        binder.ByInterfaces<Member>().WithArguments("second");
    });

    private sealed class Warmup : IExecutionState;

    private sealed class Needs<T>(T service)
    {
        public T Service => service;
    }

    private sealed class Provider(Type[] states) : IGameStateProvider
    {
        public Type StartStateType => states[0];

        public List<Type> GetStatesTypes() => [.. states];
    }

    private sealed class Member(string name, List<string> calls) : IInitializable<Warmup>
    {
        public void Initialization() => calls.Add(name);
    }

    private sealed class Fetcher(string name, List<string> calls, Waits waits) : IFetchable<Warmup>
    {
        public async Task Fetch()
        {
            calls.Add($"{name} begins");
            // The wait makes overlap visible: if the fetchers ran together, "b begins" would come
            // before "a ends".
            await waits.NextFrame();
            calls.Add($"{name} ends");
        }
    }

    private sealed class SceneMembers : IInstaller
    {
        public void InstallBindings(Binder binder)
        {
            binder.ByInterfaces<Member>().WithArguments("refused");
            binder.ByInterfaces<Fetcher>().WithArguments("a");
            binder.ByInterfaces<Fetcher>().WithArguments("b");
        }
    }

    private sealed class Boot(IInitializationService stages, IGameStateMachine machine, List<string> calls) : IGameState
    {
        public void Enter()
        {
            stages.Initialization<Warmup>();
            machine.Enter<Level, int>(1);
            calls.Add("boot returns");
        }

        public void Exit() => calls.Add("boot exit");
    }

    private sealed class Level(List<string> calls) : IPayloadedGameState<int>
    {
        public void Enter(int payload) => calls.Add($"level {payload}");

        public void Exit() => calls.Add("level exit");
    }
}
