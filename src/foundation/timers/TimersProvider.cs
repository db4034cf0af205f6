using System.Diagnostics.CodeAnalysis;

namespace Dravik.Core.Timer;

/// <summary>Lookups of timers by key. Keys need not be unique; the first timer with the key answers.</summary>
public interface ITimerLookup
{
    bool IsActive(string key);

    bool IsExist(string key);

    bool TryGetTimer(string key, [NotNullWhen(true)] out ITimer? timer);
}

public interface ITimersProvider : ITimerLookup, IDisposable
{
    IReadOnlyDictionary<TimerKey, ITimerTickGroup> Timers { get; }

    void AddTimer(ITimerModel timerModel, WeakReference<TimerEntity> weakReferenceTimerModel);

    /// <summary>Removes and disposes the timers reported by <see cref="AddForRemove"/>, and drops groups that were empty.</summary>
    void CleanEmpty();

    IEnumerable<ITimerGroup> GetTimers(bool isServerTimeBased);

    void AddForRemove(TimerKey timerKey, ITimerModel? model);
}

/// <summary>The contract of a registry that holds one timer for each key.</summary>
public interface ITimersKeyProvider : ITimerLookup
{
    IReadOnlyDictionary<string, (ITimerModel Model, WeakReference<TimerEntity> Timer)> Timers { get; }

    void AddTimer(ITimerModel model, WeakReference<TimerEntity> timer);

    void RemoveTimer(string key);
}

/// <summary>The registry of timers, grouped by how they tick.</summary>
public sealed class TimersProvider(Log log) : ITimersProvider
{
    private readonly OrderedDictionary<TimerKey, ITimerTickGroup> _timers = [];
    private readonly HashSet<(TimerKey Key, ITimerModel? Model)> _keysToRemove = [];

    public IReadOnlyDictionary<TimerKey, ITimerTickGroup> Timers => _timers;

    private IEnumerable<ITimerGroup> All => _timers.Values.SelectMany(group => group.Timers);

    public void AddTimer(ITimerModel timerModel, WeakReference<TimerEntity> weakReferenceTimerModel)
    {
        var key = new TimerKey(timerModel);
        var timer = new TimerGroup(timerModel, weakReferenceTimerModel);
        if (_timers.TryGetValue(key, out var group))
        {
            group.AddTimerGroup(timer);
            return;
        }

        var interval = new TimerTickInterval(key.TickInterval);
        _timers[key] = key.SoloTick ? new TimerTickSoloGroup(interval, [timer], this) : new TimerTickTogetherGroup(interval, [timer], this);
    }

    public void AddForRemove(TimerKey timerKey, ITimerModel? model)
    {
        if (_timers.ContainsKey(timerKey))
        {
            _keysToRemove.Add((timerKey, model));
        }
    }

    public void CleanEmpty()
    {
        // Empty groups go first: a callback of a timer that is disposed below may put a new timer into one.
        for (var i = _timers.Count - 1; i >= 0; i--)
        {
            if (_timers.GetAt(i).Value.Timers.Count == 0)
            {
                _timers.RemoveAt(i);
            }
        }

        foreach (var (key, model) in _keysToRemove)
        {
            RemoveTickInterval(key, RemoveTimer(key, model));
        }

        _keysToRemove.Clear();
    }

    public bool IsActive(string key) => Find(key)?.IsActive == true;

    public bool IsExist(string key) => Find(key)?.IsExist == true;

    public bool TryGetTimer(string key, [NotNullWhen(true)] out ITimer? timer) => (timer = Find(key)?.Entity) is not null;

    public IEnumerable<ITimerGroup> GetTimers(bool isServerTimeBased) =>
        All.Where(timer => timer.TimerModel.IsServerTimeBased == isServerTimeBased);

    public void Dispose()
    {
        All.ToList().ForEach(timer => timer.Entity?.Dispose());
        _timers.Clear();
    }

    private ITimerGroup? Find(string key) => All.FirstOrDefault(timer => timer.TimerModel.Key == key);

    /// <summary>Removes the timer, or with no model the whole group, and gives the timer's index in its group, or -1.</summary>
    private int RemoveTimer(TimerKey key, ITimerModel? model)
    {
        try
        {
            if (model is null)
            {
                _timers.Remove(key);
            }
            else if (_timers.TryGetValue(key, out var group)
                && group.Timers.FindIndex(timer => ReferenceEquals(timer.TimerModel, model)) is var index and >= 0)
            {
                group.Timers[index].Entity?.Dispose();
                group.Timers.RemoveAt(index);
                return index;
            }
        }
        catch (Exception exception)
        {
            log.Exception(exception);
        }

        return -1;
    }

    /// <summary>A solo group keeps an interval for each timer, at the timer's index.</summary>
    private void RemoveTickInterval(TimerKey key, int index)
    {
        try
        {
            if (index != -1 && key.SoloTick && _timers.GetValueOrDefault(key) is ITimerTickSoloGroup group)
            {
                group.TimerTickIntervals.RemoveAt(index);
            }
        }
        catch (Exception exception)
        {
            log.Exception(exception);
        }
    }
}
