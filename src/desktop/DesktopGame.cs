namespace TrinketTrail.Desktop;

/// <summary>The game in a window, with the computer's clock, sound and files. Its owner runs frames until it closes.</summary>
public sealed class DesktopGame : IDisposable
{
    /// <summary>While minimised, the loop wakes this often for web answers, saves and signals.</summary>
    private static readonly TimeSpan MinimisedFrame = TimeSpan.FromSeconds(0.25);

    private readonly Stack<IDisposable> _parts = new();
    private readonly QuitSignals _signals;
    private readonly WindowEvents _events;
    private readonly FramePacer _pacer;
    private readonly SkiaRenderer _renderer;
    private readonly StillFrames _stillFrames = new();
    private readonly SdlAudio? _audio;
    private readonly DevicePorts _devices = new();
    private readonly Launcher _launcher;
    private readonly Composition? _composition;
    private IDisposable? _minimisedHold;

    /// <param name="clock">By default the computer's own.</param>
    /// <exception cref="StartupException">The settings, the data folder or the window can't be had.</exception>
    public DesktopGame(GameOptions options, IClock? clock = null)
    {
        GameEngine? engine = null;
        try
        {
            NativeHeap.KeepScratchMemory();
            StartupCollections.PutOff();
            var icon = Task.Run(() => WindowIcon.Load(Launcher.ShippedContent));
            clock ??= new SystemClock();
            _signals = Own(new QuitSignals());
            var settings = options.Override(Settings.Load(Launcher.ShippedContent));
            var data = Own(DataFolder.Open(options.DataFolder));
            var crashes = Own(new CrashLog(data.Path, clock));
            crashes.ReportFatalErrors();
            _launcher = new()
            {
                Clock = clock,
                Seed = Random.Shared.Next(),
                CrashReporter = crashes,
                Media = new(worksAhead: true),
                Workers = new ThreadWorkers(),
                Audio = _devices,
                Haptics = _devices,
                WriteLog = WriteToConsole,
                DataFolder = data.Path,
                ContentFolder = Launcher.ShippedContent,
                Settings = settings,
                Locale = StoreLocale.OfPlayer(),
                IsDebug = options.IsDebug,
            };
            engine = _launcher.CreateEngine();

            // Nothing else touches the engine until the game is put together.
            _composition = _launcher.Compose(engine);
            Window = Own(new GameWindow(options.WindowSize));
            _audio = Own(SdlAudio.TryOpen());
            _devices.Attach(_audio, Own(SdlHaptics.TryOpen()));
            _renderer = Own(new SkiaRenderer(Window.Textures));
            _pacer = new(clock);
            _composition.Wait();
            (Engine, engine) = (Own(engine), null);
            _events = new(Window, Engine);
            FitScreen();
            using var scope = Engine.Loop.Enter();
            ShowIcon(icon).Forget();
        }
        catch
        {
            // The engine goes first, once its composition has let go of it.
            if (engine is not null)
            {
                _composition?.Wait();
                Own(engine);
            }

            Dispose();
            throw;
        }
    }

    public GameEngine Engine { get; }

    public GameWindow Window { get; }

    /// <summary>Whether the player or the system has asked the game to end.</summary>
    public bool IsClosing => _events.IsCloseRequested || _signals.WasRaised;

    /// <summary>Off, frames follow one another as fast as they are made.</summary>
    public bool IsFrameRateCapped
    {
        get;
        set
        {
            field = value;
            Window.WaitForDisplay(value);
        }
    } = true;

    /// <summary>Starts the game that was put together while the window opened.</summary>
    public void StartGame()
    {
        _composition!.Start();
        GenericCode.CompileAhead();
    }

    /// <summary>Updates, draws, and sleeps until the next frame is due.</summary>
    public void RunFrame()
    {
        Update();
        if (Window.IsMinimised)
        {
            WindowEvents.Wait(MinimisedFrame);
            return;
        }

        Engine.Log.Guard(this, static game => game.DrawWhenChanged(game.Engine.Stage.Draw()));
        if (!IsFrameRateCapped)
        {
            return;
        }

        // A frame that ran late shows its picture when the next one is drawn, as without the cap, and so the driver paints it
        // while the game works out the next.
        var framesPerSecond = Engine.Loop.TargetFrameRate;
        if (_pacer.HasTimeLeft(framesPerSecond))
        {
            Window.Show();
        }

        _pacer.Sleep(framesPerSecond);
    }

    /// <summary>A frame's input and game work.</summary>
    public void Update()
    {
        _events.Pump();
        FitScreen();
        var isMinimised = Window.IsMinimised;
        if (isMinimised && _minimisedHold is null)
        {
            _minimisedHold = Engine.Loop.HoldGameTime();
            _audio?.SetPaused(true);
        }

        Engine.Step();

        // Only after the step, whose time has still passed while minimised.
        if (!isMinimised && _minimisedHold is not null)
        {
            _minimisedHold.Dispose();
            _minimisedHold = null;
            _audio?.SetPaused(false);
        }

        _audio?.Update();
    }

    /// <summary>A frame's drawing. Its picture is shown when the next frame is drawn, or before the loop sleeps.</summary>
    public void Draw(DrawList list)
    {
        Engine.Log.Guard((Game: this, List: list), static frame => frame.Game.Render(frame.List));

        // The rasters that this frame placed go into their pages between the frames, once the one before is on the screen.
        Window.Show();
        _renderer.CopyPlaced();
        Window.Present();
    }

    /// <summary>A still screen is shown as it is: the same picture is neither drawn nor presented again.</summary>
    private void DrawWhenChanged(DrawList list)
    {
        if (Window.TakeDamage())
        {
            _stillFrames.Forget();
        }

        if (_stillFrames.IsShown(list))
        {
            Window.Show();
            return;
        }

        Draw(list);
        _stillFrames.Showed(list, _renderer.IsSettled);
    }

    /// <summary>Quits the game first, while it still has its window and its data folder.</summary>
    public void Dispose()
    {
        while (_parts.TryPop(out var part))
        {
            part.Dispose();
        }

        StartupCollections.Resume();
    }

    private static void WriteToConsole(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
        {
            Console.WriteLine(entry.Message);
        }
        else
        {
            Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
        }
    }

    private async Task ShowIcon(Task<WindowIcon> loading)
    {
        try
        {
            Window.SetIcon(await loading);
        }
        catch (IOException exception)
        {
            Engine.Log.Warning($"The window has no icon: {exception.Message}");
        }
    }

    private void Render(DrawList list) => _renderer.Draw(Window.Canvas, list, Window.Viewport);

    private void FitScreen() => Engine.Screen.Size = new(Window.Viewport.Width, Window.Viewport.Height);

    private T Own<T>(T part)
        where T : IDisposable?
    {
        if (part is not null)
        {
            _parts.Push(part);
        }

        return part;
    }
}
