/*
 * Builds a command that has a bot win a given number of episodes, and turns the outcome into an
 * exit code: 0 once all are won, 1 with a message on a loss, a stall or a logged error. The action
 * picks a host, headless or in a window, starts the game and hands it to one shared loop, which
 * prints a line for each win. Errors are checked before every move, and once more after the host
 * is disposed.
 */
using System.CommandLine;
using Infrastructure;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tools;

/// <summary>The command line of <c>./dev play</c>.</summary>
public static class PlayCommand
{
    public static Command Create()
    {
        var episodes = new Option<int>("--episodes") { Description = "How many episodes to win.", DefaultValueFactory = _ => 1 };
        episodes.Validators.Add(option =>
        {
            // Only a number below 1 is refused here, such as 0; text that isn't a number is left
            // to the parser's own conversion to report.
            if (option.Tokens is [var token] && int.TryParse(token.Value, out var count) && count < 1)
            {
                option.AddError("--episodes takes a number from 1 up.");
            }
        });
        var data = new Option<string?>("--data-dir") { Description = "Play on from this data folder, rather than from a fresh one." };
        var window = new Option<bool>("--window") { Description = "Play in the real window, in real time." };
        var command = new Command("play", "Let a bot win episodes. Fails on a loss, a stall or a logged error.") { episodes, data, window };
        command.SetAction(arguments =>
        {
            using var temporary = new TemporaryFolder();
            try
            {
                var (count, folder) = (arguments.GetValue(episodes), arguments.GetValue(data) ?? temporary.Path);

                // Quitting can log an error too.
                Checked(arguments.GetValue(window) ? PlayInWindow(count, folder) : PlayHeadless(count, folder));
                Console.WriteLine($"{count} won, no errors");
                return 0;
            }
            catch (Exception failure)
                when (failure is BotException or TimeoutException or StartupException or OperationCanceledException)
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        return command;
    }

    /// <summary>
    /// The host comes back already disposed, so the caller may only look through its errors, which
    /// by then include those from quitting.
    /// </summary>
    private static GameHost PlayHeadless(int episodes, string dataFolder)
    {
        // Like the window, it keeps off a folder that a running game has.
        using var folder = DataFolder.Open(dataFolder);
        // Declared after the folder, so it is disposed first, and the folder is held until the
        // game has quit.
        using var game = new HeadlessHost(new() { DataFolder = folder.Path });
        game.StartGame();
        return Play(game, episodes);
    }

    private static GameHost PlayInWindow(int episodes, string dataFolder)
    {
        using var game = new WindowHost(new() { DataFolder = dataFolder });
        game.Game.StartGame();
        return Play(game, episodes);
    }

    private static GameHost Play(GameHost game, int episodes)
    {
        var bot = new Bot(game);
        for (var won = 1; won <= episodes; won++)
        {
            var start = game.Engine.Ports.Clock.Uptime;
            // The previous win window may still be open, and would count as the next win at once
            // if this wait were left out.
            bot.PlayUntil(() => Checked(game) && !bot.HasWon, "the next episode");
            bot.PlayUntil(() => Checked(game) && bot.HasWon, "the win");
            // Read before another move, which would lead on into the next episode.
            game.Resolve<IOpenedEpisodeProvider>().IsEpisodeOpened(out var settings);
            var (season, episode) = settings!.SeasonEpisode;
            var seconds = (game.Engine.Ports.Clock.Uptime - start).TotalSeconds;
            Console.WriteLine($"{won,3}  {season} {episode} won in {seconds:F0} s, {game.Coins} coins");
        }

        return game;
    }

    /// <summary>True, unless it throws the first error that the game has logged or reported.</summary>
    private static bool Checked(GameHost game) =>
        (game.Errors.FirstOrDefault() ?? (game as HeadlessHost)?.CrashReports.FirstOrDefault()?.ToString()) is { } error
            ? throw new BotException($"The game reported an error:\n{error}")
            : true;
}
