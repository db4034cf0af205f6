/*
 * Runs one countdown for the whole group and ticks its running timers when it is due. Finished,
 * disposed or dropped timers are only reported to the provider, which removes them later.
 */
namespace Dravik.Core.Timer;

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

        // Nothing is removed during the loop, so indexes hold, and timers added by callbacks wait
        // for the next tick.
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
