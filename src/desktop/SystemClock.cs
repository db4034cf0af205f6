/*
 * Reads wall time from the system, and counts uptime from a monotonic timestamp taken when the
 * clock is created.
 */
using System.Diagnostics;

namespace TrinketTrail.Desktop;

/// <summary>The computer's own clocks.</summary>
public sealed class SystemClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    public TimeSpan Uptime => Stopwatch.GetElapsedTime(_start);
}
