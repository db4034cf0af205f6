namespace Dravik.Core.Timer;

/// <summary>What the timers of one tick group have in common.</summary>
public readonly record struct TimerKey(float TickInterval, bool SoloTick)
{
    public TimerKey(ITimerModel timerModel)
        : this(timerModel.TickIntervalSeconds, timerModel.IsSoloTick)
    {
    }
}

/// <summary>One registered timer. The registry never keeps it alive; its owner does.</summary>
public interface ITimerGroup
{
    ITimerModel TimerModel { get; }

    WeakReference<TimerEntity> TimerReference { get; }

    bool IsActive { get; }

    bool IsExist { get; }

    /// <summary>The timer, unless its owner has dropped it.</summary>
    TimerEntity? Entity => TimerReference.TryGetTarget(out var entity) ? entity : null;

    bool IsOver => Entity is null or { IsDisposed: true } or { State.CurrentValue: TimerStateEnum.Finished };
}

public sealed class TimerGroup(ITimerModel timerModel, WeakReference<TimerEntity> timerReference) : ITimerGroup
{
    public ITimerModel TimerModel => timerModel;

    public WeakReference<TimerEntity> TimerReference => timerReference;

    public bool IsActive =>
        timerReference.TryGetTarget(out var entity) && entity is { IsDisposed: false, State.CurrentValue: TimerStateEnum.Running };

    public bool IsExist => timerReference.TryGetTarget(out var entity) && !entity.IsDisposed;
}

/// <summary>The time until the next tick.</summary>
public sealed class TimerTickInterval(float tickInterval)
{
    private float _currentDuration = tickInterval;

    public float Duration { get; } = tickInterval;

    public void ResetCurrentInterval() => _currentDuration = Duration;

    public void IntervalTick(float deltaTime) => _currentDuration -= deltaTime;

    public bool IntervalTickPass() => _currentDuration <= 0;

    /// <summary>Counts a frame. When that makes a tick due, starts a full interval again: the overshoot is dropped.</summary>
    internal bool Elapses(float deltaTime)
    {
        IntervalTick(deltaTime);
        var isDue = IntervalTickPass();
        if (isDue)
        {
            ResetCurrentInterval();
        }

        return isDue;
    }
}

public interface ITimerTickGroup
{
    List<ITimerGroup> Timers { get; }

    void Tick(float deltaTime);

    void AddTimerGroup(ITimerGroup group);
}

public interface ITimerTickSoloGroup : ITimerTickGroup
{
    /// <summary>One for each timer, at the same index.</summary>
    List<TimerTickInterval> TimerTickIntervals { get; }
}

/// <summary>Timers that share one interval and so tick in the same frame.</summary>
public sealed class TimerTickTogetherGroup(TimerTickInterval timerTickInterval, List<ITimerGroup> timers, ITimersProvider timersProvider)
    : ITimerTickGroup
{
    public List<ITimerGroup> Timers => timers;

    public void AddTimerGroup(ITimerGroup group) => timers.Add(group);

    public void Tick(float deltaTime)
    {
        if (!timerTickInterval.Elapses(deltaTime))
        {
            return;
        }

        for (int i = 0, count = timers.Count; i < count; i++)
        {
            var timer = timers[i];
            if (timer.IsOver)
            {
                timersProvider.AddForRemove(new(timerTickInterval.Duration, SoloTick: false), timer.TimerModel);
            }
            else if (timer.IsActive)
            {
                timer.Entity?.Tick(timerTickInterval.Duration);
            }
        }
    }
}

/// <summary>Timers that each count an interval of their own.</summary>
public sealed class TimerTickSoloGroup(TimerTickInterval timerTickInterval, List<ITimerGroup> timers, ITimersProvider timersProvider)
    : ITimerTickSoloGroup
{
    public List<ITimerGroup> Timers => timers;

    public List<TimerTickInterval> TimerTickIntervals { get; } = [timerTickInterval];

    public void AddTimerGroup(ITimerGroup group)
    {
        timers.Add(group);
        TimerTickIntervals.Add(new(group.TimerModel.TickIntervalSeconds));
    }

    public void Tick(float deltaTime)
    {
        for (int i = 0, count = timers.Count; i < count; i++)
        {
            var (timer, interval) = (timers[i], TimerTickIntervals[i]);
            if (timer.IsOver)
            {
                timersProvider.AddForRemove(new(interval.Duration, SoloTick: true), timer.TimerModel);
            }
            else if (timer.IsActive && interval.Elapses(deltaTime))
            {
                timer.Entity?.Tick(interval.Duration);
            }
        }
    }
}
