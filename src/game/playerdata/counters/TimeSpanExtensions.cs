using System.Globalization;

namespace CodeBase.Valuables;

public static class TimeSpanExtensions
{
    /// <summary>A remaining time by its two largest units.</summary>
    public static string TimeLeftString(this TimeSpan span) => span switch
    {
        { Days: > 0 } => Format("{0}D {1}H", span.Days, span.Hours),
        { Hours: > 0 } => Format("{0}H {1}M", span.Hours, span.Minutes),
        { Minutes: > 0 } => Format("{0}M {1}S", span.Minutes, span.Seconds),
        _ => Format("00:{0:D2}", span.Seconds),
    };

    /// <inheritdoc cref="TimeLeftString"/>
    public static string ToGenericFormat(this TimeSpan span) => span.TimeLeftString();

    /// <summary>A countdown of less than an hour, such as 04:59.</summary>
    public static string ToMinutesAndSeconds(this TimeSpan span) => Format("{0:D2}:{1:D2}", span.Minutes, span.Seconds);

    private static string Format(string format, int first, int second = 0) =>
        string.Format(CultureInfo.InvariantCulture, format, first, second);
}
