using System.Diagnostics;
using Newtonsoft.Json;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tools.Bench;

/// <summary>
/// Runs each measurement in a process of its own, so that none finds code compiled or memory warmed by another. The floor and the
/// game come from the same executable, and so are built alike; each loads only the libraries that it uses.
/// </summary>
internal static class MeasuringProcess
{
    /// <summary>The first argument of such a process.</summary>
    public const string Switch = "--measure";

    /// <summary>Starts a process that does what <see cref="Measure"/> does with <paramref name="arguments"/>, and waits for it.</summary>
    public static Readings Run(params object[] arguments)
    {
        var startInfo = new ProcessStartInfo(Environment.ProcessPath!, [Switch, .. arguments.Select(argument => $"{argument}")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var startedAt = Stopwatch.GetTimestamp();
        using var process = Process.Start(startInfo)!;
        var complaints = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new BotException($"The measurement \"{string.Join(' ', arguments)}\" failed:\n{complaints.Result}");
        }

        // The game's own log comes before it.
        var readings = JsonConvert.DeserializeObject<Readings>(output.TrimEnd().Split('\n')[^1])!;
        return readings with { StartMs = Stopwatch.GetElapsedTime(startedAt, readings.PlayableAt).TotalMilliseconds };
    }

    /// <summary>Takes one measurement, and prints its readings as the last line.</summary>
    public static int Measure(string[] arguments)
    {
        try
        {
            Print(arguments switch
            {
                ["floor", var season, var sprites, var pixels, var frames] =>
                    Floor.Run(new(season, int.Parse(sprites), float.Parse(pixels)), int.Parse(frames)),
                _ => MeasureGame(arguments),
            });
            return 0;
        }
        catch (Exception failure) when (failure is BotException or TimeoutException or StartupException or OperationCanceledException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static Readings MeasureGame(string[] arguments) => arguments switch
    {
        ["start", var data] => Measurements.Start(data),
        ["memory", var data] => Measurements.Memory(data),
        ["lobby", var data] => Measurements.Lobby(data),
        ["idle", var data, var season, var episode] => Measurements.Idle(data, new(season, int.Parse(episode))),
        ["play", var data, var season, var episode] => Measurements.Play(data, new(season, int.Parse(episode))),
        ["drag", var data, var season, var episode, var copies] =>
            Measurements.Drag(data, new(season, int.Parse(episode)), int.Parse(copies)),
        _ => throw new StartupException($"There is no measurement \"{string.Join(' ', arguments)}\"."),
    };

    private static void Print(Readings readings)
    {
        using var process = Process.GetCurrentProcess();
        Console.WriteLine(JsonConvert.SerializeObject(readings with { PeakProcessBytes = process.PeakWorkingSet64 }));
    }
}
