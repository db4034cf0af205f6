namespace TrinketTrail.Engine;

/// <summary>A loaded scene. It has a context when its root carries a <see cref="SceneContext"/>.</summary>
public sealed record Scene(Node Root, Context? Context)
{
    public string Name => Root.Name;
}

/// <summary>On a scene's root: the installers of the scene's context.</summary>
public sealed class SceneContext(params IInstaller[] installers) : Component
{
    internal IInstaller[] Installers => installers;
}

/// <summary>Holds the object tree: the one active scene, and the objects that outlive scenes.</summary>
public sealed class SceneManager
{
    private const string FirstSceneName = "Boot";

    private readonly GameEngine _engine;

    internal SceneManager(GameEngine engine)
    {
        _engine = engine;
        Root = Node.CreateRoot(engine);
        Active = new(new Node(FirstSceneName), null);
        Root.WithChildren(Active.Root, Persistent);
    }

    /// <summary>Everything that is in the world.</summary>
    public Node Root { get; }

    /// <summary>The parent of what survives a change of scene.</summary>
    public Node Persistent { get; } = new("Persistent");

    public Scene Active { get; private set; }

    /// <summary>Replaces the active scene at once: build, install, inject, <c>Awake</c>, initialize hooks.</summary>
    public Scene Load(Template template)
    {
        var root = template.Build();
        Unload();

        root.Active = false;
        root.SetParent(Root);
        root.SiblingIndex = 0;
        Active = new(root, null);
        if (root.TryGet<SceneContext>(out var sceneContext))
        {
            Active = new(root, new Context(_engine, _engine.Project, root, sceneContext.Installers));
        }

        Active.Context?.Inject(root);
        root.Active = true;
        Active.Context?.Start();
        return Active;
    }

    internal void Unload()
    {
        // Services go first: they may still touch their views while they are disposed.
        Active.Context?.End();
        Active.Root.DestroyNow();
    }
}
