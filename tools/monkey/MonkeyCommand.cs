/*
 * Defines the command with its options and turns a run into an exit code. The parsed values go to
 * Run, which opens the data folder if one is given, plays, and prints the tally and the outcome.
 * It returns 0 when the run finds no failure and 1 when the run or the startup fails.
 */
using System.CommandLine;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tools;

/// <summary>The command line of <c>./dev monkey</c>.</summary>
public static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same run.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes") { Description = "How long to play, in game time.", DefaultValueFactory = _ => 20 };
        minutes.Validators.Add(option =>
        {
            // Text that is no number passes here and is left to the parser's own error. Zero,
            // negative numbers, NaN and infinity are refused; NaN is caught because it is not
            // above 0.
            if (option.Tokens is [var token] && double.TryParse(token.Value, out var length) && !(length > 0 && double.IsFinite(length)))
            {
                option.AddError("--minutes takes a number above 0.");
            }
        });
        var data = new Option<string?>("--data-dir")
        {
            Description = "Play on from this data folder, not from a start that the seed picks. A failure leaves its picture there.",
        };
        var command = new Command("monkey", "Play with random input and faults, and check the game's invariants.") { seed, minutes, data };
        command.SetAction(arguments => Run(arguments.GetValue(seed), arguments.GetValue(minutes), arguments.GetValue(data)));
        return command;
    }

    private static int Run(int seed, double minutes, string? dataFolder)
    {
        var tally = new Tally();
        try
        {
            // Like the window, it keeps off a folder that a running game has.
            using var folder = dataFolder is null ? null : DataFolder.Open(dataFolder);
            // A null path lets the seed pick the start. The folder stays open until the run is
            // over.
            Monkey.Play(seed, TimeSpan.FromMinutes(minutes), tally, folder?.Path);
            Console.WriteLine($"{tally}\nSeed {seed}: {minutes} minutes, no failure");
            return 0;
        }
        catch (Exception failure) when (failure is MonkeyException or StartupException)
        {
            // Only a failed run has a tally worth printing. It goes to standard output and the
            // message to standard error.
            Console.Write(failure is MonkeyException ? $"{tally}\n" : "");
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
