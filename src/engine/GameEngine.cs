namespace TrinketTrail.Engine;

/// <summary>One running engine: it owns all engine state, and its host steps it a frame at a time.</summary>
public sealed class GameEngine : IDisposable
{
    private readonly PointerEvents _pointerEvents;
    private readonly Lifetime _lifetime = new();
    private bool _hasQuit;

    public GameEngine(EnginePorts ports)
    {
        Ports = ports;
        Log = new(ports.CrashReporter);
        Loop = new(ports.Clock, Log);
        Preferences = new(ports.Preferences, ports.Workers, Loop);
        Application = new(Loop, Preferences, ports.DataFolder);
        Resources = new(ports.ContentFolder, ports.Media);
        Web = new(ports.Web, Loop, new(Loop, _lifetime));
        Catalogue = new(this, new(Loop, _lifetime));
        RemoteConfig = new(ports.RemoteConfig, ports.Workers, Loop, new(Loop, _lifetime));
        Audio = new(ports.Audio);
        Vibration = new(ports.Haptics);
        Components = new(Log);
        // The stage hears of changes to the tree from the first object on.
        Stage = new(this);
        Scenes = new(this);
        _pointerEvents = new(Input, Stage);
    }

    public EnginePorts Ports { get; }

    public Log Log { get; }

    public FrameLoop Loop { get; }

    public Application Application { get; }

    public Preferences Preferences { get; }

    public Resources Resources { get; }

    public Catalogue Catalogue { get; }

    public Web Web { get; }

    public RemoteConfig RemoteConfig { get; }

    public Audio Audio { get; }

    public Vibration Vibration { get; }

    public Screen Screen { get; } = new();

    public Input Input { get; } = new();

    public SceneManager Scenes { get; }

    public Stage Stage { get; }

    public CanvasLayout Layout { get; } = new();

    public RandomSource Random => Ports.Random;

    /// <summary>The project context, once the engine is started.</summary>
    public Context? Project { get; private set; }

    internal ComponentScheduler Components { get; }

    /// <summary>Creates and starts the project context. Its services can ask for any of the engine's parts and ports.</summary>
    public Context Start(params IEnumerable<IInstaller> installers) => Start(Compose(installers));

    /// <summary>
    /// Creates the project context without starting it: the installers run and the bindings are checked, but no service is made.
    /// It may run on another thread, as long as nothing else uses the engine meanwhile.
    /// </summary>
    public Context Compose(params IEnumerable<IInstaller> installers)
    {
        using var scope = Loop.Enter();
        return new Context(this, null, Scenes.Persistent, [new EngineInstaller(), .. installers]);
    }

    /// <summary>Starts a project context that <see cref="Compose"/> made: the services that are made at start are made now.</summary>
    public Context Start(Context project)
    {
        if (Project is not null)
        {
            throw new InvalidOperationException("The engine has been started already.");
        }

        using var scope = Loop.Enter();
        Project = project;
        Project.Start();
        return Project;
    }

    /// <summary>Runs one frame, all but the drawing: the host asks <see cref="Stage"/> for that when it wants a picture.</summary>
    public void Step()
    {
        using var scope = Loop.Enter();
        Input.BeginFrame(Ports.Clock.Uptime.TotalSeconds);
        Loop.BeginFrame();
        Log.Guard(_pointerEvents, static events => events.Dispatch());
        Components.StartNew();

        Loop.Update.Run();
        Project?.Tick();
        Scenes.Active.Context?.Tick();
        Components.Update();
        Loop.Animation.Run();
        Components.Animate();

        Project?.LateTick();
        Scenes.Active.Context?.LateTick();
        Log.Guard(Layout, static layout => layout.ForceUpdate());

        Loop.EndOfFrame.Run();
        Components.DestroyMarked();

        // The gap that a destroyed object leaves, or the loss of a canvas's camera, must not show for a frame.
        Log.Guard(Layout, static layout => layout.ForceUpdate());
    }

    /// <summary>Quits: announces it, then ends the scene, the project context and the remaining objects.</summary>
    public void Dispose()
    {
        if (_hasQuit)
        {
            return;
        }

        _hasQuit = true;
        using var scope = Loop.Enter();
        Application.AnnounceQuit();
        Scenes.Unload();
        Project?.End();
        Scenes.Root.DestroyNow();
        _lifetime.End(Log);
        Preferences.Flush();
        Catalogue.FreeAll();
        Resources.Dispose();
    }

    private sealed class EngineInstaller : IInstaller
    {
        public void InstallBindings(Binder binder)
        {
            var engine = binder.Engine;
            binder.Instance(engine);
            binder.Instance(engine.Log);
            binder.Instance(engine.Loop);
            binder.Instance(engine.Application);
            binder.Instance(engine.Preferences);
            binder.Instance(engine.Resources);
            binder.Instance(engine.Catalogue);
            binder.Instance(engine.Web);
            binder.Instance(engine.Ports.Addresses);
            binder.Instance(engine.RemoteConfig);
            binder.Instance(engine.Audio);
            binder.Instance(engine.Vibration);
            binder.Instance(engine.Screen);
            binder.Instance(engine.Input);
            binder.Instance(engine.Scenes);
            binder.Instance(engine.Stage);
            binder.Instance(engine.Layout);
            binder.Instance(engine.Random);
            binder.Instance(engine.Ports.Clock);
            binder.Instance(engine.Ports.CrashReporter);
        }
    }
}
