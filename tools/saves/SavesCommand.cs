/*
 * Builds the saves command with its subcommands: kill and damage run a check, print a summary and
 * return 0 or 1 as the exit code, while write is the child process that the kill check starts.
 * Failures go to the error output and the summary to the standard output.
 */
using System.CommandLine;

namespace TrinketTrail.Tools;

/// <summary>The command line of <c>./dev saves</c>.</summary>
public static class SavesCommand
{
    public static Command Create() => new("saves", "Check that saved progress survives kills and damage.") { Kill(), Damage(), Write() };

    private static Command Kill()
    {
        var count = new Option<uint>("--count") { Description = "How many kills.", DefaultValueFactory = _ => 200 };
        var command = new Command("kill", "Kill a process that is saving; each next start must find a whole document.") { count };
        command.SetAction(arguments =>
        {
            // The list is needed because KillCheck.Run is lazy: without it, each count below would
            // run all the kills again. An exception from Run, as when the child was not saving,
            // ends the command instead of counting as a failure.
            var kills = KillCheck.Run((int)arguments.GetValue(count)).ToList();
            var failures = kills.Select(kill => kill.Failure).OfType<string>().ToList();
            failures.ForEach(Console.Error.WriteLine);
            Console.WriteLine(
                $"{kills.Count} kills, {kills.Count(kill => kill.WasWriting)} during a write "
                + $"({kills.Count(kill => kill.LeftTemporaryFile)} left its temporary file, "
                + $"{kills.Count(kill => kill.FoundNewDocument)} had put it in place), {failures.Count} failed");
            return failures.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static Command Damage()
    {
        var count = new Option<uint>("--count") { Description = "How many damaged saves.", DefaultValueFactory = _ => 1000 };
        var seed = new Option<int>("--seed") { Description = "That of the first; the others count on.", DefaultValueFactory = _ => 1 };
        var command = new Command("damage", "Start the game on damaged saves; each must be playable and lose no text.") { count, seed };
        command.SetAction(arguments =>
        {
            var check = new DamageCheck();
            var (unreadable, failed) = (0, 0);
            // Seeds run upwards from the first: --seed 7 --count 3 gives 7, 8 and 9. Each damage
            // is made as the loop reaches it, outside the try, so only exceptions from Play are
            // counted as failures.
            foreach (var damage in Enumerable.Range(arguments.GetValue(seed), (int)arguments.GetValue(count)).Select(check.Damage))
            {
                try
                {
                    // Play returns true for the saves that the summary lists as having a copy
                    // kept.
                    unreadable += DamageCheck.Play(damage) ? 1 : 0;
                }
                catch (Exception failure)
                {
                    failed++;
                    Console.Error.WriteLine($"{damage.Description}\n    {failure.Message}");
                }
            }

            Console.WriteLine($"{arguments.GetValue(count)} damaged saves, {unreadable} with a copy kept, {failed} failed");
            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// KillCheck starts this by the words "saves write DIR", so the names and the argument must
    /// match there. It runs until its standard input ends or it is killed.
    /// </summary>
    private static Command Write()
    {
        var folder = new Argument<string>("DIR");
        var command = new Command("write", "The process that is killed.") { folder };
        command.Hidden = true;
        command.SetAction(arguments => EndlessSaver.Run(arguments.GetRequiredValue(folder)));
        return command;
    }
}
