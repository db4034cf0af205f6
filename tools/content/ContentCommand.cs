/*
 * Builds the command, whose action runs ContentBuild, sends each problem to standard error and a
 * summary to standard output, and returns exit code 1 if there are problems, otherwise 0.
 */
using System.CommandLine;

namespace TrinketTrail.Tools.Content;

/// <summary>The command line of <c>./dev content</c>.</summary>
public static class ContentCommand
{
    public static Command Create()
    {
        var content = ContentFolder.OfRepository();
        var check = new Option<bool>("--check") { Description = "Change nothing; fail on stale or invalid content." };
        var season = SeasonOption(content);
        var command = new Command("content", "Generate episodes, catalogue and sounds from their sources.") { check, season };
        command.SetAction(arguments =>
        {
            var problems = new ContentBuild(content, arguments.GetValue(check)).Run(arguments.GetValue(season));
            foreach (var problem in problems)
            {
                // Problems start with a path relative to the content folder; the prefix makes it
                // relative to the repository.
                Console.Error.WriteLine($"content/{problem}");
            }

            Console.WriteLine(problems.Count == 0 ? "The content is up to date and valid." : $"Problems in the content: {problems.Count}.");
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// The allowed values are the season folders found when the option is created. Left out, the
    /// option gives null, which ContentBuild takes as all seasons.
    /// </summary>
    public static Option<string> SeasonOption(ContentFolder content) =>
        new Option<string>("--season") { Description = "Only this season." }.AcceptOnlyFromAmong([.. content.SeasonIds]);
}
