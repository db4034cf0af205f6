using System.Globalization;

namespace Network.ServerTime;

public interface IServerTimeFetcher
{
    /// <summary>Never fails: without an answer it gives false and the device's time.</summary>
    Task<(bool Success, DateTime Time)> GetTime(CancellationToken token);
}

/// <summary>Asks the game server for the time.</summary>
public sealed class ServerTimeFetcher(Web web, ServerAddresses addresses, Preferences preferences, IClock clock, Log log)
    : IServerTimeFetcher
{
    private const string UseLocalTimeKey = "debug.games.dravik.use_local_time";
    private const double TimeoutSeconds = 5;

    private static readonly DateTime EarliestServerTime = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly string _url = addresses.Server + "/session/timestamp";

    public async Task<(bool Success, DateTime Time)> GetTime(CancellationToken token)
    {
        if (preferences.GetInt(UseLocalTimeKey) == 1)
        {
            return (true, clock.Now);
        }

        try
        {
            var response = await web.GetAsync(_url, TimeoutSeconds, token);
            var time = TimeUtils.UnixTimeStampToDateTime(response.Text, clock, log);
            if (time < clock.ToLocal(EarliestServerTime))
            {
                // A number that the server never sends: a clock set to it would make every daily offer ready again.
                log.Info($"The server's time {time:O} is too early to be true");
                return (false, clock.Now);
            }

            return (true, time);
        }
        catch (Exception exception)
        {
            var wasCutShort = exception is OperationCanceledException or WebRequestException { Failure: WebFailure.Timeout };
            log.Info(wasCutShort ? "Canceled time parse" : exception.ToString());
            return (false, clock.Now);
        }
    }
}

public static class TimeUtils
{
    private const string Prefix = """{"timestamp":""";

    /// <summary>Reads the server's answer by character position, and gives its time in the device's time zone.</summary>
    /// <exception cref="FormatException">The text holds no number where one belongs.</exception>
    public static DateTime UnixTimeStampToDateTime(string text, IClock clock, Log log)
    {
        if (text.Length > Prefix.Length)
        {
            text = text[Prefix.Length..^1];
        }
        else
        {
            text = text.Length == Prefix.Length ? "" : text;
            log.Info("TIME" + text);
        }

        var seconds = double.Parse(text, CultureInfo.InvariantCulture);
        return double.IsFinite(seconds)
            ? clock.ToLocal(DateTime.UnixEpoch.AddMilliseconds(Math.Round(seconds * 1000)))
            : throw new FormatException($"\"{text}\" is not a time.");
    }
}
