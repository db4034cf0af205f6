/*
 * Ticks each timer on its own countdown, so timers with equal intervals may tick in different
 * frames. Timers and intervals are parallel lists, and both must change together.
 */
namespace Dravik.Core.Timer;

/// <summary>Timers that each count an interval of their own.</summary>
public sealed class TimerTickSoloGroup(TimerTickInterval timerTickInterval, List<ITimerGroup> timers, ITimersProvider timersProvider)
    : ITimerTickSoloGroup
{
    public List<ITimerGroup> Timers => timers;

    /// <summary>
    /// Starts with one interval, to match a list that is passed in with one timer.
    /// </summary>
    public List<TimerTickInterval> TimerTickIntervals { get; } = [timerTickInterval];

    public void AddTimerGroup(ITimerGroup group)
    {
        timers.Add(group);
        TimerTickIntervals.Add(new(group.TimerModel.TickIntervalSeconds));
    }

    public void Tick(float deltaTime)
    {
        // The count is fixed beforehand, so a timer added by a callback waits for the next frame.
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
