using R3;

namespace Network.ServerTime;

public interface IServerTimeCountdown
{
    /// <summary>Starts the countdown to the server's next midnight, or reads it; the largest span while there is no server time.</summary>
    Task<TimeSpan> UntilTomorrow(CancellationToken cancellationToken = default);

    bool TryGetUntilTomorrow(out TimeSpan span);
}

/// <summary>Counts down to the next midnight of the server clock, a second at a time. Once started it is never set again.</summary>
public sealed class ServerTimeCountdown(IServerTimeProvider serverTimeProvider, Waits wait)
    : IServerTimeCountdown, IInitializable, IDisposable
{
    private const string UntilTomorrowTimerID = "UntilTomorrow";

    private static readonly TimeSpan TickLength = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, TimeSpan> _timers = [];
    private IDisposable? _ticks;

    public void Initialize() => _ticks = wait.Interval(TickLength.TotalSeconds).Subscribe(_ =>
    {
        foreach (var name in _timers.Keys.ToArray())
        {
            _timers[name] -= TickLength;
        }
    });

    public Task<TimeSpan> UntilTomorrow(CancellationToken cancellationToken = default)
    {
        if (TryGetUntilTomorrow(out var span))
        {
            _timers[UntilTomorrowTimerID] = span;
        }

        return Task.FromResult(span);
    }

    public bool TryGetUntilTomorrow(out TimeSpan span)
    {
        var now = serverTimeProvider.ServerTime;
        var known = _timers.TryGetValue(UntilTomorrowTimerID, out var left)
            ? left
            : serverTimeProvider.IsSynced.CurrentValue ? now.Date.AddDays(1) - now : (TimeSpan?)null;
        span = known ?? TimeSpan.MaxValue;
        return known is not null;
    }

    public void Dispose() => _ticks?.Dispose();
}
