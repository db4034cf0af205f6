namespace Dravik.Core.Timer;

/// <summary>Ticks every group once a frame, in game time.</summary>
public sealed class TimerUpdateSystem(ITimersProvider timersProvider, FrameLoop loop) : ITickable
{
    public void Tick()
    {
        if (timersProvider.Timers.Count == 0)
        {
            return;
        }

        // A copy, since a timer's callback may create a timer of a new group.
        foreach (var group in timersProvider.Timers.Values.ToArray())
        {
            group.Tick(loop.DeltaTime);
        }

        timersProvider.CleanEmpty();
    }
}
