namespace TrinketTrail.Tools;

/// <summary>Clocks that move only when they are told to.</summary>
public sealed class ManualClock : IClock
{
    /// <summary>Setting it is what a player does in the device's settings: no real time passes.</summary>
    public DateTime UtcNow { get; set; } = new(2025, 6, 2, 12, 0, 0, DateTimeKind.Utc);

    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    public TimeSpan Uptime { get; private set; }

    /// <summary>Lets real time pass.</summary>
    public void Advance(TimeSpan time)
    {
        Uptime += time;
        UtcNow += time;
    }
}
