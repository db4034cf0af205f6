using Infrastructure;

namespace TrinketTrail.Desktop;

/// <summary>
/// Puts the game together, the same way for the window and for the headless host. Its properties are all that differs between them.
/// </summary>
public sealed record Launcher
{
    /// <summary>The content that the build puts beside the executable.</summary>
    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "content");

    public required IClock Clock { get; init; }

    public required int Seed { get; init; }

    public required ICrashReporter CrashReporter { get; init; }

    public required SkiaMedia Media { get; init; }

    public required IWorkers Workers { get; init; }

    public IAudioOutput? Audio { get; init; }

    public IHapticDevice? Haptics { get; init; }

    public required Action<LogEntry> WriteLog { get; init; }

    public required string DataFolder { get; init; }

    public required string ContentFolder { get; init; }

    public required Settings Settings { get; init; }

    /// <summary>Where the test store sells, and so its currency and how it writes prices.</summary>
    public StoreLocale Locale { get; init; } = StoreLocale.UnitedStates;

    /// <summary>Whether the game was started with <c>--debug</c>.</summary>
    public bool IsDebug { get; init; }

    /// <summary>An engine with nothing started in it. <paramref name="adjust"/> may wrap or replace its ports.</summary>
    public GameEngine CreateEngine(Func<EnginePorts, EnginePorts>? adjust = null)
    {
        var ports = new EnginePorts
        {
            Clock = Clock,
            Random = new(Seed),
            CrashReporter = CrashReporter,
            Media = Media,
            Workers = Workers,
            ContentFolder = ContentFolder,
            DataFolder = DataFolder,
            Preferences = new PreferencesFile(DataFolder, Clock),
            Web = new HttpTransport(Clock) { NeedsNetwork = (Settings.Server ?? Settings.ProbeUrl) is not null },
            RemoteConfig = new RemoteConfigFile(DataFolder),
            Addresses = new(Settings.Server?.AbsoluteUri, Settings.ProbeUrl?.AbsoluteUri),
            Audio = Audio,
            Haptics = Haptics,
        };
        var engine = new GameEngine(adjust?.Invoke(ports) ?? ports);
        engine.Log.Written += WriteLog;
        Media.PictureFailed += exception => engine.Loop.Post(() => engine.Log.Unhandled(exception));
        return engine;
    }

    /// <summary>Starts the game with its local services. What <paramref name="overrides"/> bind comes last, and so wins.</summary>
    public void StartGame(GameEngine engine, params IEnumerable<IInstaller> overrides)
    {
        using var scope = engine.Loop.Enter();
        GameComposition.Start(engine, IsDebug, [new LocalServicesInstaller(Settings, Locale), .. overrides]);
    }

    /// <summary>Puts the game together with its local services on a worker thread, starting nothing.</summary>
    public Composition Compose(GameEngine engine) =>
        new(engine, WriteLog, () => GameComposition.Compose(engine, IsDebug, [new LocalServicesInstaller(Settings, Locale)]));
}
