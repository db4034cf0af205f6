/*
 * Runs either a measurement or one of the tools' commands, and returns its exit code. Main decides
 * by the first argument: after the measuring switch, the remaining arguments go straight to
 * MeasuringProcess; anything else is parsed as a command line by RunCommand.
 */
using System.CommandLine;
using TrinketTrail.Desktop;
using TrinketTrail.Tools.Bench;
using TrinketTrail.Tools.Content;

namespace TrinketTrail.Tools;

internal static class Program
{
    // A measuring process goes around the command line's parser, which would count towards the floor's start.
    private static int Main(string[] args)
    {
        DriverThreads.LeaveRoom();
        return args is [MeasuringProcess.Switch, .. var measurement] ? MeasuringProcess.Measure(measurement) : RunCommand(args);
    }

    private static int RunCommand(string[] args)
    {
        var root = new RootCommand("Tools for people who work on Trinket Trail.")
        {
            ContentCommand.Create(),
            ShotsCommand.Create(),
            PlayCommand.Create(),
            SavesCommand.Create(),
            MonkeyCommand.Create(),
            BenchCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
