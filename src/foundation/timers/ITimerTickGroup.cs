namespace Dravik.Core.Timer;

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
