namespace TrinketTrail.Engine;

/// <summary>The device's clocks.</summary>
public interface IClock
{
    /// <summary>The wall clock, which the player can set.</summary>
    DateTime UtcNow { get; }

    TimeZoneInfo TimeZone { get; }

    /// <summary>Real time since the start; it never jumps.</summary>
    TimeSpan Uptime { get; }
}

public static class ClockExtensions
{
    extension(IClock clock)
    {
        /// <summary>The wall clock in the device's time zone.</summary>
        public DateTime Now => clock.ToLocal(clock.UtcNow);

        public DateTime ToLocal(DateTime utc) =>
            DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, clock.TimeZone), DateTimeKind.Local);
    }
}
