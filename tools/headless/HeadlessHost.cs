using SkiaSharp;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tools;

/// <summary>
/// Runs the engine with no window, at 60 frames a second of a manual clock, so that every run is the same. While it lives, the
/// calling thread is the loop's own: asynchronous game code can be called directly and then given to <c>Await</c>.
/// </summary>
public sealed class HeadlessHost : GameHost, ICrashReporter, IDisposable
{
    public const int FramesPerSecond = 60;

    private readonly TemporaryFolder? _temporaryData;
    private readonly Launcher _launcher;
    private readonly GameEngine _engine;
    private readonly FrameLoop.Scope _loopScope;
    private SkiaRenderer? _renderer;
    private long _frames;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new();
        Clock = options.Clock ?? new();
        _launcher = new()
        {
            Clock = Clock,
            Seed = options.Seed,
            CrashReporter = this,
            Media = new(),
            Workers = new InlineWorkers(),
            Audio = Audio,
            WriteLog = Log.Add,
            DataFolder = Directory.CreateDirectory(options.DataFolder ?? (_temporaryData = new()).Path).FullName,
            ContentFolder = options.ContentFolder,
            Settings = options.Settings ?? Settings.Load(options.ContentFolder),
            IsDebug = options.IsDebug,
        };
        _engine = _launcher.CreateEngine(options.Ports);
        _engine.Screen.Size = options.ScreenSize;
        _loopScope = _engine.Loop.Enter();
    }

    public override GameEngine Engine
    {
        get
        {
            // A test runner swaps the thread's context between a test's constructor and its body, and so does a second host.
            _engine.Loop.Enter();
            return _engine;
        }
    }

    public ManualClock Clock { get; }

    public RecordingAudio Audio { get; } = new();

    public string DataFolder => _launcher.DataFolder;

    /// <summary>All that was sent to the crash service.</summary>
    public List<Exception> CrashReports { get; } = [];

    /// <summary>Starts a project context with just these installers, in place of the game.</summary>
    public Context Start(params IEnumerable<IInstaller> installers) => Engine.Start(installers);

    /// <inheritdoc cref="Start(IEnumerable{IInstaller})"/>
    public Context Start(Action<Binder> install) => Start(new Installer(install));

    /// <inheritdoc cref="Launcher.StartGame"/>
    public void StartGame(params IEnumerable<IInstaller> overrides) => _launcher.StartGame(Engine, overrides);

    /// <summary>Puts <paramref name="node"/> into the active scene.</summary>
    public T Add<T>(T node)
        where T : Node
    {
        node.SetParent(Engine.Scenes.Active.Root);
        return node;
    }

    public override void Step()
    {
        // A frame is no whole number of ticks; this way sixty of them still make exactly a second.
        Clock.Advance(TimeOfFrame(_frames + 1) - TimeOfFrame(_frames));
        _frames++;
        Engine.Step();
    }

    /// <summary>Changes the size of the screen and runs a frame.</summary>
    public void Resize(int width, int height)
    {
        Engine.Screen.Size = new(width, height);
        Step();
    }

    /// <summary>The picture as it is now. Its rows count from the top.</summary>
    public SKBitmap Screenshot() => (_renderer ??= new()).DrawToBitmap(Engine.Stage.Draw(), Engine.Screen.Size);

    public void SavePng(string file)
    {
        using var bitmap = Screenshot();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.AsSpan());
    }

    /// <summary>Quits the game as closing its window would.</summary>
    public void Dispose()
    {
        _engine.Dispose();
        _renderer?.Dispose();
        _renderer = null;
        _temporaryData?.Dispose();
        _loopScope.Dispose();
    }

    void ICrashReporter.Report(Exception exception) => CrashReports.Add(exception);

    private static TimeSpan TimeOfFrame(long frame) => TimeSpan.FromTicks(frame * TimeSpan.TicksPerSecond / FramesPerSecond);

    internal sealed class Installer(Action<Binder> install) : IInstaller
    {
        public void InstallBindings(Binder binder) => install(binder);
    }
}
