/*
 * Defines the options of the screenshot command and decides by them what to draw. A season leads
 * to DrawSeason and ends there; without one, the screens are taken, preceded by the art sheets
 * unless --screens was given. The exit code is 0 on success, and 1 when the content has a problem
 * or the screens report failure.
 */
using System.CommandLine;
using TrinketTrail.Tools.Content;

namespace TrinketTrail.Tools;

/// <summary>The command line of <c>./dev shots</c>.</summary>
public static class ShotsCommand
{
    public static Command Create()
    {
        // Opened while the command is being built, because the season option is made from it.
        var content = ContentFolder.OfRepository();
        var folder = new Argument<string>("DIR") { Description = "Where the PNG files go." };
        var season = ContentCommand.SeasonOption(content);
        var episode = new Option<int?>("--episode") { Description = "With --season: only this episode's field." };
        var crop = new Option<Vector2?>("--crop")
        {
            Description = "With --season: close views around the map pixel X,Y.",
            CustomParser = ParsePixel,
        };
        var guides = new Option<bool>("--guides") { Description = "With --season: show footprints, colliders and walks." };
        var screens = new Option<string[]>("--screens")
        {
            Description = "Only the game's screens: all of them, or those whose names start with one of these.",
            Arity = ArgumentArity.ZeroOrMore,
            AllowMultipleArgumentsPerToken = true,
        };
        var sizes = new Option<string[]>("--size")
        {
            Description = "The sizes to take the screens at.",
            DefaultValueFactory = _ => [.. ScreenShots.Sizes],
            AllowMultipleArgumentsPerToken = true,
        }.AcceptOnlyFromAmong([.. ScreenShots.Sizes]);
        var command = new Command("shots", "Draw screenshots and contact sheets.")
        {
            folder, screens, sizes, season, episode, crop, guides,
        };
        command.SetAction(arguments =>
        {
            var art = new ArtShots(content, arguments.GetRequiredValue(folder));
            try
            {
                // With a season, the options for screens and sizes have no effect.
                if (arguments.GetValue(season) is { } id)
                {
                    var chosen = new Season(content, id);
                    DrawSeason(art, chosen, arguments.GetValue(episode), arguments.GetValue(crop), arguments.GetValue(guides));
                    return 0;
                }

                // The result is null when --screens is absent. A bare --screens has a result
                // without values: it skips the art but still takes all the screens.
                if (arguments.GetResult(screens) is null)
                {
                    art.DrawAll();
                }

                var prefixes = arguments.GetValue(screens) ?? [];
                return ScreenShots.Take(arguments.GetRequiredValue(folder), prefixes, arguments.GetRequiredValue(sizes)) ? 0 : 1;
            }
            catch (Exception error) when (error.GetBaseException() is ContentException problem)
            {
                // The filter looks at the base exception because Parallel.ForEach wraps a failed
                // field in an AggregateException.
                Console.Error.WriteLine($"content/{problem.Message}");
                return 1;
            }
        });
        return command;
    }

    private static void DrawSeason(ArtShots art, Season season, int? episode, Vector2? closeTo, bool guides)
    {
        // The contact sheet covers the whole season, so a request for one episode skips it.
        if (episode is null)
        {
            art.DrawSheet(season);
        }

        // Fields are drawn at the same time with the same art and season objects, so DrawField
        // must not rely on the order of episodes.
        Parallel.ForEach(episode is { } only ? [only] : season.EpisodeNumbers, number => art.DrawField(season, number, closeTo, guides));
    }

    private static Vector2? ParsePixel(System.CommandLine.Parsing.ArgumentResult argument)
    {
        // "2000,900" gives two parts that parse; "2000" or "1,2,3" doesn't match the pattern and
        // ends in the error below.
        if (argument.Tokens[0].Value.Split(',') is [var left, var top] && float.TryParse(left, out var x) && float.TryParse(top, out var y))
        {
            return Field.FromMap(new Vector2(x, y));
        }

        // Null by itself would mean that no crop was asked for, so the error has to be recorded as
        // well.
        argument.AddError("--crop takes a pixel of the map, such as 2000,900.");
        return null;
    }
}
