/*
 * Gives reactive timers one of the loop's clocks in place of the system's. The provider turns its
 * seconds function into timestamps and makes timers that join the update phase while they have a
 * due time. The phase steps a timer once a frame; it calls back when it is due and leaves once
 * nothing more is.
 */
using R3;

namespace TrinketTrail.Engine;

/// <summary>Timers for reactive streams that count one of the loop's times and fire in its update phase.</summary>
internal sealed class LoopTimeProvider(FrameLoop loop, Func<double> seconds) : TimeProvider
{
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(seconds() * TimeSpan.TicksPerSecond);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new LoopTimer(loop.Update, seconds, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private sealed class LoopTimer(FramePhase phase, Func<double> seconds, TimerCallback callback, object? state)
        : ITimer, IFrameRunnerWorkItem
    {
        private double? _dueAt;
        private TimeSpan _period;
        private bool _isRegistered;
        private bool _isDisposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (_isDisposed)
            {
                return false;
            }

            _dueAt = dueTime == Timeout.InfiniteTimeSpan ? null : seconds() + dueTime.TotalSeconds;
            _period = period;
            // A timer still in the phase only gets its new due time; joining twice would step it
            // twice a frame.
            if (_dueAt is not null && !_isRegistered)
            {
                _isRegistered = true;
                phase.Register(this);
            }

            return true;
        }

        public bool MoveNext(long frameCount)
        {
            if (_dueAt is { } dueAt && seconds() >= dueAt - FrameLoop.TimeToleranceSeconds)
            {
                // Counting on from the due time keeps a one-second timer from drifting by a part of a frame per tick.
                _dueAt = _period > TimeSpan.Zero ? Math.Max(dueAt + _period.TotalSeconds, seconds()) : null;
                // The next due time is set already, so a callback that calls Change or Dispose has
                // the last word.
                callback(state);
            }

            // The flag follows what the phase is told, so that a later Change knows to join again.
            return _isRegistered = _dueAt is not null;
        }

        public void Dispose()
        {
            _isDisposed = true;
            _dueAt = null;
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
