namespace TrinketTrail.Engine;

/// <summary>Marks the method, by convention <c>Construct</c>, through which a context hands a component its services.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;

/// <summary>A component that works in every frame in which it is active and enabled.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>A component that moves with the tweens, after the others have updated, while it is active and enabled.</summary>
internal interface IAnimated
{
    void Animate(float deltaSeconds);
}

/// <summary>
/// A behaviour of a <see cref="Node"/>. Its life: built, injected, <see cref="Awake"/> when first active in the tree, enabled,
/// <see cref="Start"/> before its first update, disabled, destroyed at the end of a frame.
/// </summary>
public abstract class Component : ILifetimeOwner, IWidget
{
    private Node? _node;
    private bool _isAwake;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");

    /// <summary>The engine, from <see cref="Awake"/> on.</summary>
    public GameEngine Engine => Node.Engine;

    public Lifetime Lifetime { get; } = new();

    /// <summary>Waits that end when this component is destroyed.</summary>
    public Waits Wait => field ??= new(Engine.Loop, Lifetime);

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed => Lifetime.IsOver;

    internal bool HasStarted { get; private set; }

    internal Node? NodeOrNull => _node;

    /// <summary>
    /// Sets a field that decides where this stands in the drawing order, and tells the stage when it changes: the stage keeps
    /// its order while nothing in it moves.
    /// </summary>
    protected internal void SetSorting<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _node?.EngineOrNull?.Stage.InvalidateOrder();
        }
    }

    /// <summary>Removes this component at once; its object stays. Not for use from a life-cycle callback of its own object.</summary>
    public void DestroyNow() => Node.Remove(this);

    internal void AttachTo(Node node) =>
        _node = _node is null ? node : throw new InvalidOperationException($"{GetType().Name} is already on {_node.Name}.");

    internal void Refresh()
    {
        if (_node is null || IsDestroyed)
        {
            return;
        }

        if (_node.IsActiveInTree && !_isAwake)
        {
            _isAwake = true;
            Engine.Log.Guard(this, static component => component.Awake());
        }

        SetRunning(_node.IsActiveInTree && Enabled);
    }

    internal void RunStart()
    {
        HasStarted = true;
        Start();
    }

    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetRunning(false);
        Lifetime.End(Node.EngineOrNull?.Log);
        if (_isAwake)
        {
            Engine.Log.Guard(this, static component => component.OnDestroy());
        }
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Called only on a component that has been awake.</summary>
    protected virtual void OnDestroy()
    {
    }

    private void SetRunning(bool running)
    {
        if (running == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = running;

        // What the stage finds, and the order that it may keep, changes with every visual or scope that comes or goes.
        if (this is Visual or IDrawScope)
        {
            _node?.EngineOrNull?.Stage.InvalidateOrder();
        }

        if (running)
        {
            Engine.Components.Enlist(this);
            Engine.Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Engine.Log.Guard(this, static component => component.OnDisable());
        }
    }
}
