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

    /// <summary>A countdown of less than an hour, such as 04:59.</summary>
    public static string ToMinutesAndSeconds(this TimeSpan span) => $"{span.Minutes:D2}:{span.Seconds:D2}";
}
