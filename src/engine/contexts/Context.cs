using System.Runtime.ExceptionServices;
using Autofac;
using Autofac.Builder;
using Autofac.Core;

namespace TrinketTrail.Engine;

/// <summary>
/// The services of the whole run (the project context) or of one scene (a child of it). Besides its bindings, every context
/// hands out itself and its own <see cref="Waits"/>.
/// </summary>
public sealed class Context : ILifetimeOwner
{
    private readonly GameEngine _engine;
    private readonly Log _log;
    private readonly List<Binding> _bindings;
    private readonly ILifetimeScope _scope;
    private readonly List<Binding> _beingMade = [];
    private readonly List<IDisposable> _disposables = [];
    private ITickable[] _tickables = [];
    private ILateTickable[] _lateTickables = [];

    internal Context(GameEngine engine, Context? parent, Node root, IEnumerable<IInstaller> installers, bool isSubContainer = false)
    {
        _engine = engine;
        _log = engine.Log;
        Root = root;

        var binder = new Binder(engine);
        binder.Instance(this);
        binder.Instance(new Waits(engine.Loop, Lifetime));
        if (!isSubContainer)
        {
            binder.Bindings.AddRange(parent?._bindings.Where(binding => binding.IsCopiedToChildren) ?? []);
        }

        foreach (var installer in installers)
        {
            binder.Install(installer);
        }

        _bindings = binder.Bindings;
        if (parent is null)
        {
            var builder = new ContainerBuilder();
            Register(builder);
            _scope = builder.Build();
        }
        else
        {
            _scope = parent._scope.BeginLifetimeScope(Register);
        }
    }

    /// <summary>The object under which this context's objects stand when they are given no other parent.</summary>
    public Node Root { get; }

    public Lifetime Lifetime { get; } = new();

    public T Resolve<T>() => (T)(Find(typeof(T)) ?? throw new InvalidOperationException($"{typeof(T).Name} is not bound."));

    /// <summary>Everything that this context itself, not its parent, binds as <typeparamref name="T"/>, in binding order.</summary>
    public List<T> ResolveOwn<T>() => [.. _bindings.Where(binding => binding.Services.Contains(typeof(T))).Select(Resolve).Cast<T>()];

    /// <summary>
    /// A container of bindings that only it sees; everything else it resolves from this context. It makes nothing at start and
    /// runs no hooks: what it makes serves through a binding of this context, which runs them. It ends with this context.
    /// </summary>
    public Context CreateSubContainer(Action<Binder> install)
    {
        var subContainer = new Context(_engine, this, Root, [new InstallerOf(install)], isSubContainer: true);
        Lifetime.Own(new Ending(subContainer));
        return subContainer;
    }

    /// <summary>Makes a class that is not bound. Each parameter takes the first unused argument that fits, or else is resolved.</summary>
    public T Instantiate<T>(params object?[] arguments) => (T)Instantiate(typeof(T), arguments);

    /// <inheritdoc cref="Instantiate{T}(object[])"/>
    public object Instantiate(Type type, params object?[] arguments) => Injection.Construct(type, arguments, Find);

    /// <summary>A copy of <paramref name="template"/> whose components are injected before they wake.</summary>
    public Node InstantiateTemplate(Template template, Node? parent = null)
    {
        var node = template.Build();
        var isActive = node.Active;
        node.Active = false;
        node.SetParent(parent ?? Root);
        try
        {
            Inject(node);
        }
        catch
        {
            node.DestroyNow();
            throw;
        }

        node.Active = isActive;
        return node;
    }

    /// <summary>Calls the <see cref="InjectAttribute"/> methods of every component at and below <paramref name="node"/>.</summary>
    public void Inject(Node node)
    {
        foreach (var component in node.AllInChildren<Component>(includeInactive: true).ToList())
        {
            Inject(component);
        }
    }

    /// <summary>Injects one component, as before adding it to a living object.</summary>
    public T Inject<T>(T component)
        where T : Component
    {
        Injection.Inject(component, Find);
        return component;
    }

    // The key is the binding's place, not the binding: a parent scope remembers every key, and would keep a dead scene alive by it.
    internal object Resolve(Binding binding) => Unwrapped(() => _scope.ResolveKeyed<object>(_bindings.IndexOf(binding)));

    internal void Start()
    {
        var services = _bindings.Where(binding => binding.IsMadeAtStart)
            .Select(binding => (binding.Order, Service: Resolve(binding)))
            .OrderBy(made => made.Order)
            .Select(made => made.Service)
            .ToList();
        foreach (var service in services.OfType<IInitializable>())
        {
            service.Initialize();
        }

        _tickables = [.. services.OfType<ITickable>()];
        _lateTickables = [.. services.OfType<ILateTickable>()];
    }

    internal void Tick() => RunHooks(_tickables, static service => service.Tick());

    internal void LateTick() => RunHooks(_lateTickables, static service => service.LateTick());

    internal void End()
    {
        if (Lifetime.IsOver)
        {
            return;
        }

        Lifetime.End(_log);

        // Last made, first disposed: a service goes before those that it was given.
        for (var i = _disposables.Count - 1; i >= 0; i--)
        {
            _log.Guard(_disposables[i].Dispose);
        }

        _scope.Dispose();
    }

    /// <summary>The container wraps a constructor's error once per level of dependency; callers want the error itself.</summary>
    private static T Unwrapped<T>(Func<T> resolve)
    {
        try
        {
            return resolve();
        }
        catch (DependencyResolutionException exception) when (exception.InnerException is { } cause)
        {
            ExceptionDispatchInfo.Throw(cause);
            throw;
        }
    }

    private object? Find(Type service) => Unwrapped(() => _scope.ResolveOptional(service));

    private void Register(ContainerBuilder builder)
    {
        foreach (var (place, binding) in _bindings.Index())
        {
            var registration = RegistrationBuilder.ForDelegate(binding.Type, (_, _) => Create(binding))
                .As(binding.Services)
                .Keyed<object>(place)
                .ExternallyOwned();
            if (!binding.IsTransient)
            {
                registration.SingleInstance();
            }

            builder.RegisterComponent(RegistrationBuilder.CreateRegistration(registration));
        }
    }

    private object Create(Binding binding)
    {
        if (_beingMade.Contains(binding))
        {
            var circle = _beingMade.SkipWhile(other => other != binding).Append(binding).Select(link => link.Type.Name);
            throw new InvalidOperationException($"Circular dependency: {string.Join(" -> ", circle)}.");
        }

        _beingMade.Add(binding);
        try
        {
            var service = binding.Create(this);
            if (binding.IsOwned && service is IDisposable disposable)
            {
                _disposables.Add(disposable);
            }

            return service;
        }
        finally
        {
            _beingMade.Remove(binding);
        }
    }

    private void RunHooks<T>(T[] services, Action<T> hook)
    {
        for (var i = 0; i < services.Length && !Lifetime.IsOver; i++)
        {
            _log.Guard(services[i], hook);
        }
    }

    private sealed class InstallerOf(Action<Binder> install) : IInstaller
    {
        public void InstallBindings(Binder binder) => install(binder);
    }

    private sealed class Ending(Context context) : IDisposable
    {
        public void Dispose() => context.End();
    }
}
