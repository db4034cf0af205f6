namespace Dravik.Core.Timer;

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
