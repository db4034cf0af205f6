using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using R3;

namespace TrinketTrail.Engine;

/// <summary>The frame's clocks and phases, and the synchronization context that all game code runs on.</summary>
public sealed class FrameLoop
{
    /// <summary>A longer frame (a stall, a breakpoint) still advances the game only this far.</summary>
    public const float MaxDeltaSeconds = 1f / 3;

    /// <summary>Frame times don't add up exactly; without this a wait could end a frame late.</summary>
    internal const double TimeToleranceSeconds = 1e-5;

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly IClock _clock;
    private readonly LoopContext _context;
    private int _holds;

    static FrameLoop() => ObservableSystem.RegisterUnhandledExceptionHandler(ReportToCurrent);

    internal FrameLoop(IClock clock, Log log)
    {
        _clock = clock;
        _context = new(this);
        Log = log;
        UnscaledTime = clock.Uptime.TotalSeconds;
        (Update, Animation, EndOfFrame) = (new(this), new(this), new(this));
        GameTimers = new LoopTimeProvider(this, () => Time);
        UnscaledTimers = new LoopTimeProvider(this, () => UnscaledTime);
    }

    public Log Log { get; }

    public long FrameCount { get; private set; }

    /// <summary>Game time in seconds.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    /// <summary>Real time in seconds at the start of this frame.</summary>
    public double UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Timers, frame streams and awaited waits.</summary>
    public FramePhase Update { get; }

    /// <summary>Tweens, after the components have updated.</summary>
    public FramePhase Animation { get; }

    public FramePhase EndOfFrame { get; }

    /// <summary>For reactive operators that count game time.</summary>
    public TimeProvider GameTimers { get; }

    /// <summary>For reactive operators that count real time.</summary>
    public TimeProvider UnscaledTimers { get; }

    internal static FrameLoop? Current => (SynchronizationContext.Current as LoopContext)?.Loop;

    /// <summary>Runs <paramref name="action"/> at the start of the next frame. Any thread may call it.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Keeps game time still until the result is disposed.</summary>
    public IDisposable HoldGameTime()
    {
        _holds++;
        return Disposable.Create(() => _holds--);
    }

    /// <summary>Makes the calling thread the loop's own until the result is disposed. A frame does so by itself.</summary>
    public Scope Enter()
    {
        var scope = new Scope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(_context);
        return scope;
    }

    /// <summary>Reports to the loop that the calling code runs on, for the few places that are handed no log.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Off every loop there is no log to report to; standard error is all that is left.")]
    internal static void ReportToCurrent(Exception exception)
    {
        if (Current is { } loop)
        {
            loop.Log.Unhandled(exception);
        }
        else
        {
            Console.Error.WriteLine(exception);
        }
    }

    internal void BeginFrame()
    {
        var now = _clock.Uptime.TotalSeconds;
        var elapsed = now - UnscaledTime;
        var gameElapsed = _holds > 0 ? 0 : Math.Min(elapsed, MaxDeltaSeconds);
        FrameCount++;
        UnscaledTime = now;
        UnscaledDeltaTime = (float)elapsed;
        Time += gameElapsed;
        DeltaTime = (float)gameElapsed;

        for (var due = _posted.Count; due > 0 && _posted.TryDequeue(out var action); due--)
        {
            Log.Guard(action);
        }
    }

    public readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(previous);
    }

    private sealed class LoopContext(FrameLoop loop) : SynchronizationContext
    {
        public FrameLoop Loop => loop;

        public override void Post(SendOrPostCallback d, object? state) => loop.Post(() => d(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
