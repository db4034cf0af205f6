namespace CodeBase.Valuables;

public static class TimeSpanExtensions
{
    /// <summary>A remaining time by its two largest units.</summary>
    public static string TimeLeftString(this TimeSpan span) => span switch
    {
        { Days: > 0 } => $"{span.Days}D {span.Hours}H",
        { Hours: > 0 } => $"{span.Hours}H {span.Minutes}M",
        { Minutes: > 0 } => $"{span.Minutes}M {span.Seconds}S",
        _ => $"00:{span.Seconds:D2}",
    };

    /// <inheritdoc cref="TimeLeftString"/>
    public static string ToGenericFormat(this TimeSpan span) => span.TimeLeftString();
}
