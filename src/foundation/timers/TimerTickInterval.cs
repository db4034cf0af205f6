namespace Dravik.Core.Timer;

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
