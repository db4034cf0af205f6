/*
 * Checks how contexts bind, create, start and dispose services, for the whole project and for a
 * single scene. Services write their hooks into a shared Journal bound as an instance, so that a
 * test can compare the exact order of events. Small installers supply the bindings: Installing
 * runs a given function, and SceneInstaller binds one named Service.
 */
using System.Runtime.CompilerServices;

namespace TrinketTrail.Tests.Engine;

public sealed class ContextTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Journal _journal = [];

    private interface INamed
    {
        string Name { get; }
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Hooks_run_by_execution_order_then_binding_order_and_a_scene_runs_only_its_own()
    {
        _host.Start(binder =>
        {
            binder.Instance(_journal);
            binder.ByInterfaces<Service>().WithArguments("a");
            binder.ByInterfaces<Service>().WithArguments("b");
            binder.ByInterfaces<Service>().WithArguments("early").ExecutionOrder(-1);
        });
        var scene = _host.Engine.Scenes.Load(new("Scene", () => new Node().With(new SceneContext(new SceneInstaller()), new View())));
        // ResolveOwn leaves out the three services of the project, though a scene can use them.
        Assert.Equal(["scene"], scene.Context!.ResolveOwn<INamed>().Select(service => service.Name));

        _host.Engine.Scenes.Load(new("Next", () => new Node()));

        // The view wakes before its scene's services are initialized, and with the scene's own
        // INamed. Replacing the scene disposes its service but none of the project's.
        Assert.Equal(["init early", "init a", "init b", "view wakes with scene", "init scene", "dispose scene"], _journal);
    }

    [Fact]
    public void Nothing_of_a_scene_stays_in_memory_once_it_is_replaced()
    {
        _host.Start(binder => binder.Instance(_journal));
        var argument = LoadSceneWithArgument();

        _host.Engine.Scenes.Load(new("Next", () => new Node()));
        _host.Step();
        // The name is held by the scene's installer and service, so it can be collected only if
        // the engine has let go of both.
        GC.Collect();

        Assert.False(argument.IsAlive);
    }

    [Fact]
    public void A_decorator_stands_in_for_one_service_while_the_core_keeps_its_hooks()
    {
        var context = _host.Start(binder =>
        {
            binder.Instance(_journal);
            binder.ByInterfacesAndSelf<Service>().WithArguments("core");
            binder.Decorate<INamed, Shouting>();
        });

        Assert.Equal("CORE", context.Resolve<INamed>().Name);
        Assert.Equal("core", context.Resolve<Service>().Name);
        // The decorator takes over INamed only; the core can still be resolved by its own type and
        // is initialized once.
        Assert.Equal(["init core"], _journal);
    }

    [Fact]
    public void A_missing_or_circular_dependency_fails_with_its_name()
    {
        // Shouting is bound as INamed and needs an INamed, which is itself. Starting passes, as
        // the circle shows only when the service is resolved.
        var context = _host.Start(binder => binder.ByInterfaces<Shouting>());

        Assert.Equal(
            "Service needs Journal, which is not bound.",
            Assert.Throws<InvalidOperationException>(() => context.Instantiate<Service>("unbound")).Message);
        Assert.Contains("Shouting -> Shouting", Assert.Throws<InvalidOperationException>(context.Resolve<INamed>).Message);
    }

    [Fact]
    public void A_project_composed_on_another_thread_reports_to_the_log_and_makes_nothing_until_it_is_started()
    {
        Context? project = null;
        var composer = new Thread(() => project = _host.Engine.Compose(new Installing(binder =>
        {
            Log.Current?.Info("composing");
            binder.Instance(_journal);
            binder.ByInterfaces<Service>().WithArguments("a");
        })));
        composer.Start();
        // Waiting for the thread makes the project it assigned ready to read here.
        composer.Join();
        // Composing has run the installer, but no service has been initialized yet.
        Assert.Empty(_journal);
        Assert.Contains("composing", _host.Log.Select(entry => entry.Message));

        Assert.Same(project, _host.Engine.Start(project!));
        Assert.Equal(["init a"], _journal);
        // A project starts only once; the refused second start must not run the hooks again.
        Assert.Throws<InvalidOperationException>(() => { _host.Engine.Start(project!); });
        Assert.Equal(["init a"], _journal);
    }

    /// <summary>
    /// Kept out of line so that no reference to the name lingers in the test's own frame, where it
    /// could keep the string alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference LoadSceneWithArgument()
    {
        // Made at run time, because a literal is interned and would never be collected.
        var name = new string('x', 3);
        _host.Engine.Scenes.Load(new("Scene", () => new Node().With(new SceneContext(new SceneInstaller(name)))));
        return new(name);
    }

    private sealed class Journal : List<string>;

    /// <summary>
    /// The name comes from WithArguments and the journal from the container, which is why a context
    /// without a Journal can't make one.
    /// </summary>
    private sealed class Service(string name, Journal journal) : INamed, IInitializable, IDisposable
    {
        public string Name => name;

        public void Initialize() => journal.Add($"init {name}");

        public void Dispose() => journal.Add($"dispose {name}");
    }

    private sealed class Installing(Action<Binder> install) : IInstaller
    {
        public void InstallBindings(Binder binder) => install(binder);
    }

    private sealed class Shouting(INamed inner) : INamed
    {
        public string Name => inner.Name.ToUpperInvariant();
    }

    private sealed class SceneInstaller(string name = "scene") : IInstaller
    {
        public void InstallBindings(Binder binder) => binder.ByInterfaces<Service>().WithArguments(name);
    }

    private sealed class View : Component
    {
        private Action? _onAwake;

        /// <summary>
        /// Only stores the entry; Awake writes it. Were Awake to run before the injection, the line
        /// would be missing from the journal and the test would fail.
        /// </summary>
        [Inject]
        public void Construct(Journal journal, INamed service) => _onAwake = () => journal.Add($"view wakes with {service.Name}");

        protected override void Awake() => _onAwake?.Invoke();
    }
}
