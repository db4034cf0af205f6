using System.Diagnostics.CodeAnalysis;

namespace TrinketTrail.Engine;

/// <summary>
/// An object of the tree, with a transform, components and children. It is dormant, and needs no engine, until it is put under
/// an object that is in a scene.
/// </summary>
public partial class Node(string name = "") : ILifetimeOwner, IWidget
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    // The drawing walks these every frame, and touches nothing else of the components. Arrays, since they seldom change.
    private Visual[] _visuals = [];
    private Visual[] _drawnVisuals = [];
    private Component[] _drawScopes = [];

    // Most objects are leaves, and the drawing walk learns so here without a visit to their list of children.
    private bool _hasChildren;
    private bool _isRoot;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public GameEngine Engine => EngineOrNull ?? throw new InvalidOperationException($"{Name} is not in a scene.");

    public Lifetime Lifetime { get; } = new();

    /// <summary>Waits that end when this object is destroyed.</summary>
    public Waits Wait => field ??= new(Engine.Loop, Lifetime);

    public bool IsDestroyed => Lifetime.IsOver;

    /// <summary>The object's own switch; see also <see cref="IsActiveInTree"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Parent?.InvalidateBox();
                RefreshActivity();
                Parent?.ChildrenChanged();
            }
        }
    } = true;

    /// <summary>Whether it is in a scene, and it and all above it are active.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>The place among its siblings; later ones are drawn in front. A place past the end means the last.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { _children: var siblings })
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Parent.ChildrenChanged();
            }
        }
    }

    Node IWidget.Node => this;

    internal GameEngine? EngineOrNull { get; private set; }

    internal List<Node> ChildList => _children;

    internal bool HasChildren => _hasChildren;

    /// <summary>Its visuals, in the order of its components.</summary>
    internal ReadOnlySpan<Visual> Visuals => _visuals;

    /// <summary>Those of its visuals that draw something.</summary>
    internal ReadOnlySpan<Visual> DrawnVisuals => _drawnVisuals;

    /// <summary>Its components that are <see cref="IDrawScope"/>s, in their order.</summary>
    internal ReadOnlySpan<Component> DrawScopes => _drawScopes;

    /// <summary>Makes this the last child of <paramref name="parent"/>.</summary>
    public void SetParent(Node parent, bool keepWorldPose = false)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || parent.IsDestroyed, IsDestroyed ? this : parent);
        if (parent.IsAtOrBelow(this))
        {
            throw new InvalidOperationException($"{Name} can't be put under itself.");
        }

        var pose = keepWorldPose ? (Position, Rotation, Scale) : default;
        Detach();
        Parent = parent;
        parent._children.Add(this);
        parent._hasChildren = true;
        parent.InvalidateBox();
        InvalidateTransform();
        OnParentChanged();
        if (keepWorldPose)
        {
            (Position, Rotation, Scale) = pose;
        }

        if (EngineOrNull is null && parent.EngineOrNull is { } engine)
        {
            foreach (var node in SelfAndDescendants(includeInactive: true))
            {
                node.EngineOrNull = engine;
            }
        }

        RefreshActivity();
        parent.ChildrenChanged();
    }

    public bool IsAtOrBelow(Node ancestor) => this == ancestor || Parent?.IsAtOrBelow(ancestor) == true;

    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        if (component is Visual visual)
        {
            _visuals = [.. _visuals, visual];
            if (visual.IsDrawn)
            {
                _drawnVisuals = [.. _drawnVisuals, visual];
            }
        }

        if (component is IDrawScope)
        {
            _drawScopes = [.. _drawScopes, component];
        }

        // A collider sorts with the sprite on its object, even one switched off, so what is added counts before it runs.
        if (component is Visual or IDrawScope)
        {
            InvalidateBox();
            EngineOrNull?.Stage.InvalidateOrder();
        }

        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Find<T>() ?? Add(new T());

    /// <summary>This object's component of type <typeparamref name="T"/>, which must exist.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Find<T>()) is not null;

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? FindInParents<T>()
        where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class => AllInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Those on this object and below it, depth first, each object's in the order in which they were added.</summary>
    /// <remarks>
    /// One walk, with nothing made for each object: a tool that looks over a whole scene every frame made half a megabyte of
    /// garbage a frame with a sequence for each object's components. Components are not to be added or removed during the walk.
    /// </remarks>
    public IEnumerable<T> AllInChildren<T>(bool includeInactive = false)
    {
        foreach (var node in SelfAndDescendants(includeInactive))
        {
            for (var i = 0; i < node._components.Count; i++)
            {
                if (node._components[i] is T found)
                {
                    yield return found;
                }
            }
        }
    }

    /// <summary>This object, active or not, and then those below it, depth first.</summary>
    public IEnumerable<Node> SelfAndDescendants(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i].Active)
                {
                    pending.Push(node._children[i]);
                }
            }
        }
    }

    /// <summary>Destroys this object and all below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (EngineOrNull is { } engine)
        {
            engine.Components.Mark(DestroyNow);
        }
        else
        {
            DestroyNow();
        }
    }

    public override string ToString() => Name;

    internal static Node CreateRoot(GameEngine engine) => new("Root") { EngineOrNull = engine, _isRoot = true, IsActiveInTree = true };

    internal void Remove(Component component)
    {
        component.End();
        if (!_components.Remove(component))
        {
            return;
        }

        if (component is Visual visual)
        {
            _visuals = Array.FindAll(_visuals, other => other != visual);
            _drawnVisuals = Array.FindAll(_drawnVisuals, other => other != visual);
        }

        if (component is IDrawScope)
        {
            _drawScopes = Array.FindAll(_drawScopes, other => other != component);
        }

        if (component is Visual or IDrawScope)
        {
            InvalidateBox();
            EngineOrNull?.Stage.InvalidateOrder();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Everything is disabled before anything is destroyed, so that no OnDisable meets a half-destroyed tree.
        Active = false;
        foreach (var node in SelfAndDescendants(includeInactive: true).ToList())
        {
            node.Lifetime.End(EngineOrNull?.Log);
            foreach (var component in node._components.ToArray())
            {
                component.End();
            }
        }

        Detach();
    }

    /// <summary>A child came, went, moved among its siblings or was switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    protected virtual void OnParentChanged()
    {
    }

    private void ChildrenChanged()
    {
        InvalidateBox();
        EngineOrNull?.Stage.InvalidateOrder();
        OnChildrenChanged();
    }

    private void Detach()
    {
        var parent = Parent;
        Parent = null;
        if (parent is not null)
        {
            parent._children.Remove(this);
            parent._hasChildren = parent._children.Count > 0;
            parent.ChildrenChanged();
        }
    }

    private void RefreshActivity()
    {
        var isActive = Active && !IsDestroyed && (_isRoot || Parent?.IsActiveInTree == true);
        if (isActive == IsActiveInTree)
        {
            return;
        }

        IsActiveInTree = isActive;
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].Refresh();
        }

        // A copy, since a callback may move or add children.
        foreach (var child in _children.ToArray())
        {
            child.RefreshActivity();
        }
    }
}

/// <summary>An object or one of its components: a template places either, and keeps whichever its view needs.</summary>
public interface IWidget
{
    Node Node { get; }
}

/// <summary>Lets a template be written as one expression.</summary>
public static class NodeBuilding
{
    public static T With<T>(this T widget, params ReadOnlySpan<Component> components)
        where T : IWidget
    {
        foreach (var component in components)
        {
            widget.Node.Add(component);
        }

        return widget;
    }

    public static T WithChildren<T>(this T widget, params IEnumerable<IWidget> children)
        where T : IWidget
    {
        foreach (var child in children)
        {
            child.Node.SetParent(widget.Node);
        }

        return widget;
    }
}
