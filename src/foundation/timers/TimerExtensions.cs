namespace Dravik.Core.Timer;

public static class TimerExtensions
{
    /// <summary>The <paramref name="count"/> largest units that aren't zero, such as "01H 05M"; seconds show even when they are.</summary>
    public static string AdaptiveTimerFormat(ulong time, int count = 2)
    {
        var (days, hours, minutes, seconds) = (time / 86400, time / 3600 % 24, time / 60 % 60, time % 60);
        (bool IsShown, string Text)[] units =
        [
            (days > 0, $"{days}D"),
            (hours > 0, $"{hours:00}H"),
            (minutes > 0, $"{minutes:00}M"),
            (time > 0, $"{seconds:00}S"),
        ];
        return string.Join(' ', units.Where(unit => unit.IsShown).Take(count).Select(unit => unit.Text));
    }

    public readonly record struct DateLocalization(string Days, string Hours, string Minutes, string Seconds)
    {
        public static DateLocalization Default => new("D", "H", "M", "S");
    }
}
