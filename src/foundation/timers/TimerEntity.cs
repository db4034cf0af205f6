using R3;

namespace Dravik.Core.Timer;

public enum TimerStateEnum
{
    None,
    Started,
    Running,
    Paused,
    Finished,
    Syncing,
}

public interface ITimer
{
    ReadOnlyReactiveProperty<TimerStateEnum> State { get; }

    ReadOnlyReactiveProperty<double> RemainingSeconds { get; }

    ITimer Start();

    ITimer Pause();

    ITimer Unpause();
}

public interface ITimerFactory
{
    ITimer Create(double secondsDuration);
}

public sealed class TimerFactory : ITimerFactory
{
    public ITimer Create(double secondsDuration) => new TimerEntity(secondsDuration);
}

/// <summary>A countdown's state and remaining seconds. Its tick group does the counting; once disposed it ignores everything.</summary>
public sealed class TimerEntity(double secondsDuration) : ITimer, IDisposable
{
    private readonly ReactiveProperty<double> _remainingTime = new(secondsDuration);
    private readonly ReactiveProperty<TimerStateEnum> _timerState = new();
    private readonly SynchronizationContext? _mainThread = SynchronizationContext.Current;

    /// <summary>The state to return to after syncing.</summary>
    private TimerStateEnum _lastState;

    // A timer that its owner dropped still ends its streams, and its subscribers must hear that on the main thread.
    ~TimerEntity() => _mainThread?.Post(static timer => ((TimerEntity)timer!).Dispose(), this);

    public bool IsDisposed { get; private set; }

    public ReadOnlyReactiveProperty<TimerStateEnum> State => _timerState;

    public ReadOnlyReactiveProperty<double> RemainingSeconds => _remainingTime;

    public ITimer Start()
    {
        if (!IsDisposed && _timerState.Value == TimerStateEnum.None)
        {
            _timerState.Value = TimerStateEnum.Started;
            Become(TimerStateEnum.Running);
        }

        return this;
    }

    public ITimer Pause() => _timerState.Value == TimerStateEnum.Running ? Become(TimerStateEnum.Paused) : this;

    public ITimer Unpause() => _timerState.Value == TimerStateEnum.Paused ? Become(TimerStateEnum.Running) : this;

    public void Finished() => Become(TimerStateEnum.Finished);

    public void SetSyncing(bool value)
    {
        if (!IsDisposed && _lastState != TimerStateEnum.Finished)
        {
            _timerState.Value = value ? TimerStateEnum.Syncing : _lastState;
        }
    }

    public void SetRemainingTime(double remainingTime)
    {
        if (!IsDisposed)
        {
            _remainingTime.Value = remainingTime;
        }
    }

    public void Dispose()
    {
        IsDisposed = true;
        _remainingTime.Dispose();
        _timerState.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>One tick of a running timer: it reaches 0 on one tick and finishes on the next.</summary>
    internal void Tick(float seconds)
    {
        if (_remainingTime.Value <= 0)
        {
            Finished();
        }
        else
        {
            SetRemainingTime(Math.Max(0, _remainingTime.Value - seconds));
        }
    }

    private TimerEntity Become(TimerStateEnum state)
    {
        if (!IsDisposed)
        {
            _timerState.Value = _lastState = state;
        }

        return this;
    }
}
