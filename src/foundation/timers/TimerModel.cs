using Newtonsoft.Json;

namespace Dravik.Core.Timer;

public interface ITimerModel
{
    string Key { get; }

    float TickIntervalSeconds { get; }

    bool IsServerTimeBased { get; }

    /// <summary>Whether the timer keeps an interval of its own instead of sharing its group's.</summary>
    bool IsSoloTick { get; set; }

    /// <summary>The whole seconds left, never negative.</summary>
    double GetDurationSeconds(DateTime currentTime);

    void Reset();

    /// <summary>Notes what is left when a sync begins, and takes the time away off it when the sync ends.</summary>
    void SetSyncingChangeTime(DateTime currentTime, double remainingSeconds, bool isSynced);
}

/// <summary>Describes a timer by its end time, or by a duration whose end time moves when the timer syncs.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class TimerModel : ITimerModel
{
    private DateTime _cachedTime;
    private double _duration;

    public TimerModel(string key, DateTime dateTime, bool isServerTimeBased = false, float tickIntervalSeconds = 1, bool isSoloTick = false)
    {
        Key = key;
        Time = dateTime;
        IsServerTimeBased = isServerTimeBased;
        TickIntervalSeconds = tickIntervalSeconds;
        IsSoloTick = isSoloTick;
    }

    public TimerModel(
        string key,
        DateTime dateTime,
        double duration,
        bool isServerTimeBased = false,
        float tickIntervalSeconds = 1,
        bool isSoloTick = false,
        DateTime dateTimeNow = default)
        : this(key, dateTime, isServerTimeBased, tickIntervalSeconds, isSoloTick) =>
        (_duration, _cachedTime, IsDurationBased) = (duration, dateTimeNow, true);

    public TimerModel(
        DateTime dateTime,
        double duration,
        bool isServerTimeBased = false,
        float tickIntervalSeconds = 1,
        bool isSoloTick = false,
        DateTime dateTimeNow = default)
        : this(AnonymousKey, dateTime, duration, isServerTimeBased, tickIntervalSeconds, isSoloTick, dateTimeNow)
    {
    }

    public TimerModel(DateTime dateTime, bool isServerTimeBased = false, float tickIntervalSeconds = 1, bool isSoloTick = false)
        : this(AnonymousKey, dateTime, isServerTimeBased, tickIntervalSeconds, isSoloTick)
    {
    }

    [JsonConstructor]
    private TimerModel()
        : this(DateTime.MinValue)
    {
    }

    public static string AnonymousKey => "AnonymousKey";

    public string Key { get; }

    /// <summary>The end time; the minimum value means that the model is not set up.</summary>
    [JsonProperty]
    public DateTime Time { get; private set; }

    public float TickIntervalSeconds { get; }

    public bool IsServerTimeBased { get; }

    public bool IsSoloTick { get; set; }

    public bool IsDurationBased { get; }

    public double GetDurationSeconds(DateTime currentTime) => Math.Round(Math.Max((Time - currentTime).TotalSeconds, 0));

    public bool IsExpired(DateTime currentTime) => GetDurationSeconds(currentTime) <= 0;

    public void Reset() => Time = DateTime.MinValue;

    public bool IsSetup() => Time != DateTime.MinValue;

    public void SetupFinishTime(DateTime currentTime, double seconds) => Time = currentTime.AddSeconds(seconds);

    public bool TrySetup(DateTime currentTime, double seconds)
    {
        if (IsSetup())
        {
            return false;
        }

        SetupFinishTime(currentTime, seconds);
        return true;
    }

    public void SetSyncingChangeTime(DateTime currentTime, double remainingSeconds, bool isSynced)
    {
        if (!IsDurationBased)
        {
            return;
        }

        if (!isSynced)
        {
            (_cachedTime, _duration) = (currentTime, remainingSeconds);
            return;
        }

        _duration -= (currentTime - _cachedTime).TotalSeconds;
        try
        {
            SetupFinishTime(currentTime, Math.Round(_duration));
        }
        catch (ArgumentOutOfRangeException exception)
        {
            // The old end time stays.
            Log.Current?.Exception(exception);
        }
    }
}
