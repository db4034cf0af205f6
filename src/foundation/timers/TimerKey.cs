namespace Dravik.Core.Timer;

/// <summary>What the timers of one tick group have in common.</summary>
public readonly record struct TimerKey(float TickInterval, bool SoloTick)
{
    public TimerKey(ITimerModel timerModel)
        : this(timerModel.TickIntervalSeconds, timerModel.IsSoloTick)
    {
    }
}
