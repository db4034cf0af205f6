using R3;

namespace TrinketTrail.Engine;

/// <summary>
/// Waits and time streams on the frame loop, on behalf of one owner. A wait resumes inline in its phase and is cancelled when
/// the owner dies; a stream completes then. A service is handed the waits of the context that made it.
/// </summary>
public sealed class Waits(FrameLoop loop, Lifetime owner)
{
    /// <summary>Longer than any run, and still within what a <see cref="TimeSpan"/> holds.</summary>
    private const double ForeverSeconds = int.MaxValue;

    internal FrameLoop Loop => loop;

    internal Lifetime Owner => owner;

    public WaitScope NewScope() => new(this);

    /// <summary>Waits in game time; at least until the next update.</summary>
    public Task Seconds(double seconds, CancellationToken cancellation = default)
    {
        var end = loop.Time + seconds - FrameLoop.TimeToleranceSeconds;
        return Until(() => loop.Time >= end, cancellation);
    }

    public Task UnscaledSeconds(double seconds, CancellationToken cancellation = default)
    {
        var end = loop.UnscaledTime + seconds - FrameLoop.TimeToleranceSeconds;
        return Until(() => loop.UnscaledTime >= end, cancellation);
    }

    /// <summary>Waits for the update of the frame that lies <paramref name="count"/> after this one.</summary>
    public Task Frames(int count, CancellationToken cancellation = default)
    {
        var end = loop.FrameCount + count;
        return Until(() => loop.FrameCount >= end, cancellation);
    }

    public Task NextFrame(CancellationToken cancellation = default) => Frames(1, cancellation);

    /// <summary>Tests <paramref name="condition"/> at every update from the next one on, never inside this call.</summary>
    public Task Until(Func<bool> condition, CancellationToken cancellation = default) => Begin(loop.Update, condition, cancellation);

    public Task EndOfFrame(CancellationToken cancellation = default) => Begin(loop.EndOfFrame, static () => true, cancellation);

    public Observable<Unit> EveryFrame() => Observable.EveryUpdate(loop.Update, owner.Token);

    /// <summary>One value after <paramref name="seconds"/> of game time.</summary>
    public Observable<Unit> Timer(double seconds) =>
        WhileOwnerLives(Observable.Timer(TimeSpan.FromSeconds(Math.Min(seconds, ForeverSeconds)), loop.GameTimers, owner.Token));

    /// <summary>A value every <paramref name="seconds"/> of game time, the first after one period.</summary>
    public Observable<Unit> Interval(double seconds) =>
        WhileOwnerLives(Observable.Interval(TimeSpan.FromSeconds(seconds), loop.GameTimers, owner.Token));

    // The reactive library's timers throw when they are subscribed to with a token that is cancelled already.
    private Observable<Unit> WhileOwnerLives(Observable<Unit> timer) =>
        Observable.Defer(() => owner.IsOver ? Observable.Empty<Unit>() : timer);

    private Task Begin(FramePhase phase, Func<bool> condition, CancellationToken cancellation)
    {
        var wait = new Wait(condition, owner, cancellation);
        phase.Register(wait);
        return wait.Task;
    }

    // Cancellation is noticed in the wait's phase, so that whoever cancels never runs the waiter's code in the middle of its own.
    private sealed class Wait(Func<bool> condition, Lifetime owner, CancellationToken cancellation)
        : TaskCompletionSource, IFrameRunnerWorkItem
    {
        public bool MoveNext(long frameCount)
        {
            if (owner.IsOver || cancellation.IsCancellationRequested)
            {
                SetCanceled(owner.IsOver ? owner.Token : cancellation);
                return false;
            }

            try
            {
                if (!condition())
                {
                    return true;
                }
            }
            catch (Exception exception)
            {
                SetException(exception);
                return false;
            }

            SetResult();
            return false;
        }
    }
}

public static class ForgetExtensions
{
    /// <summary>Lets work run that nobody awaits. Its error is logged and reported; being cancelled is no error.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Its owner is gone or no longer wants it.
        }
        catch (Exception exception)
        {
            FrameLoop.ReportToCurrent(exception);
        }
    }
}
