namespace TrinketTrail.Engine;

/// <summary>Binds one feature's services.</summary>
public interface IInstaller
{
    void InstallBindings(Binder binder);
}

/// <summary>A service's hook for the start of its context.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>A service's hook for every frame, before the components update.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>A service's hook for every frame, after everything has moved.</summary>
public interface ILateTickable
{
    void LateTick();
}

/// <summary>
/// Collects a context's bindings in order. Unless said otherwise a binding is one instance, made when it is first needed.
/// Of several bindings of one service the last is handed out.
/// </summary>
public sealed class Binder
{
    internal Binder(GameEngine engine) => Engine = engine;

    /// <summary>For installers that read content or the key-value store while they bind.</summary>
    public GameEngine Engine { get; }

    internal List<Binding> Bindings { get; } = [];

    public void Install(IInstaller installer) => installer.InstallBindings(this);

    public void Install<T>()
        where T : IInstaller, new() => Install(new T());

    public Binding ByInterfaces<T>() => ByInterfaces(typeof(T));

    public Binding ByInterfaces(Type type) => Add(new(type, type.GetInterfaces()));

    public Binding ByInterfacesAndSelf<T>() => ByInterfacesAndSelf(typeof(T));

    public Binding ByInterfacesAndSelf(Type type) => Add(new(type, [type, .. type.GetInterfaces()]));

    public Binding BySelf<T>() => Add(new(typeof(T), [typeof(T)]));

    public Binding As<TService, T>()
        where T : TService => As(typeof(TService), typeof(T));

    public Binding As(Type service, Type type) => Add(new(type, [service]));

    /// <summary>Hands out <paramref name="instance"/> as it is: the context neither runs its hooks nor disposes it.</summary>
    public Binding Instance<T>(T instance)
        where T : class => BySelf<T>().FromInstance(instance);

    /// <summary>From now on <typeparamref name="TService"/> is a <typeparamref name="T"/> wrapped around what was bound as it.</summary>
    public Binding Decorate<TService, T>()
        where T : TService
    {
        var inner = Bindings.FindLast(binding => binding.Services.Contains(typeof(TService)))
            ?? throw new InvalidOperationException($"{typeof(TService).Name} must be bound before it is decorated.");
        return As<TService, T>().From(context => context.Instantiate<T>(context.Resolve(inner))!);
    }

    private Binding Add(Binding binding)
    {
        Bindings.Add(binding);
        return binding;
    }
}

/// <summary>One row of a context: a class, the services it stands for, and how and when it is made.</summary>
public sealed class Binding
{
    private static readonly Type[] Hooks = [typeof(IInitializable), typeof(ITickable), typeof(ILateTickable), typeof(IDisposable)];

    private Func<Context, object> _create;
    private bool _isNonLazy;
    private bool _isExternal;

    internal Binding(Type type, Type[] services)
    {
        Type = type;
        Services = services;
        _create = context => context.Instantiate(type);
    }

    internal Type Type { get; }

    internal Type[] Services { get; }

    internal int Order { get; private set; }

    internal bool IsTransient { get; private set; }

    internal bool IsCopiedToChildren { get; private set; }

    /// <summary>Whether the context runs the instance's hooks and disposes it.</summary>
    internal bool IsOwned => !IsTransient && !_isExternal;

    internal bool IsMadeAtStart => IsOwned && (_isNonLazy || Hooks.Any(Type.IsAssignableTo));

    /// <summary>Made when the context starts, whether or not anybody asks for it.</summary>
    public Binding NonLazy() => Set(() => _isNonLazy = true);

    /// <summary>A new instance for every request, owned by whoever asked.</summary>
    public Binding Transient() => Set(() => IsTransient = true);

    /// <summary>Hooks run by ascending order, and in binding order among equals. The default is 0.</summary>
    public Binding ExecutionOrder(int order) => Set(() => Order = order);

    /// <summary>Every scene context gets an instance of its own.</summary>
    public Binding CopyToChildren() => Set(() => IsCopiedToChildren = true);

    /// <summary>Constructor arguments, matched by type, that are not to be resolved.</summary>
    public Binding WithArguments(params object[] arguments) => From(context => context.Instantiate(Type, arguments));

    public Binding From(Func<Context, object> factory) => Set(() => _create = factory);

    /// <inheritdoc cref="Binder.Instance{T}"/>
    public Binding FromInstance(object instance) => From(_ => instance).Set(() => _isExternal = true);

    internal object Create(Context context) => _create(context);

    private Binding Set(Action change)
    {
        change();
        return this;
    }
}
