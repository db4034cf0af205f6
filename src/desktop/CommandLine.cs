/*
 * Turns the executable's arguments into a GameOptions and hands it to the caller's function, whose
 * result becomes the exit code. Run declares the options and parses the arguments; the custom
 * parsers for sizes and addresses check each value and record a refusal on the parse result
 * instead of throwing. Run then looks for misuse and for parse errors, and only when it finds
 * neither does it invoke the action that starts the game. Server and ProbeUrl reach the game by
 * being laid over the loaded settings.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>How the game is to be started; what is left unset has its default.</summary>
public sealed record GameOptions
{
    public string? DataFolder { get; init; }

    public SKSizeI? WindowSize { get; init; }

    public bool IsDebug { get; init; }

    public Uri? Server { get; init; }

    public Uri? ProbeUrl { get; init; }

    /// <summary>
    /// Each address falls back by itself: with only --server given, ProbeUrl keeps the value from
    /// the settings.
    /// </summary>
    public Settings Override(Settings settings) =>
        settings with { Server = Server ?? settings.Server, ProbeUrl = ProbeUrl ?? settings.ProbeUrl };
}

/// <summary>The executable's options.</summary>
public static class CommandLine
{
    /// <summary>Calls <paramref name="play"/>, unless help is asked for, and returns the exit code.</summary>
    /// <exception cref="StartupException">The arguments make no sense.</exception>
    public static int Run(string[] args, Func<GameOptions, int> play)
    {
        var dataFolder = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Where progress and logs are kept" };
        var size = new Option<SKSizeI?>("--size") { HelpName = "WxH", Description = "The size of the window", CustomParser = ParseSize };
        var debug = new Option<bool>("--debug") { Description = "Run as a development build" };
        var server = UrlOption("--server", "The game server, in place of the one in process");
        var probe = UrlOption("--probe-url", "The page that tells whether the device is online");
        var command = new RootCommand("Trinket Trail, a find-and-match puzzle game.") { dataFolder, size, debug, server, probe };
        // Runs only from Invoke below, so the arguments have been checked by then. An option that
        // was not given yields null, or false for --debug.
        command.SetAction(given => play(new()
        {
            DataFolder = given.GetValue(dataFolder),
            WindowSize = given.GetValue(size),
            IsDebug = given.GetValue(debug),
            Server = given.GetValue(server),
            ProbeUrl = given.GetValue(probe),
        }));

        var parsed = command.Parse(args);
        // Misuse comes first because its message is the clearer one: for "--size --debug",
        // ParseSize would only complain that "--debug" is not WxH. With the default handler off,
        // an exception from the game reaches Run's caller instead of being turned into an exit
        // code here.
        return (Misuse(parsed, command.Options) ?? parsed.Errors.FirstOrDefault()?.Message) is { } complaint
            ? throw new StartupException($"{complaint} See --help.")
            : parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// What the parser lets through but a player would not mean: an option given twice, of which only one can count, and
    /// an option whose value is missing, so that it took the next option's name as its value.
    /// </summary>
    private static string? Misuse(ParseResult parsed, IList<Option> options)
    {
        // Includes the options that RootCommand adds itself, such as --help, so they are not taken
        // for values either.
        var names = options.SelectMany(option => option.Aliases.Append(option.Name)).ToHashSet();
        foreach (var option in options)
        {
            if (parsed.GetResult(option) is not { } given)
            {
                continue;
            }

            if (given.IdentifierTokenCount > 1)
            {
                return $"Option '{option.Name}' is given more than once.";
            }

            if (given.Tokens is [var value] && option.Arity.MaximumNumberOfValues > 0 && option.ValueType != typeof(bool)
                && names.Contains(value.Value.Split('=')[0]))
            {
                return $"Required argument missing for option: '{option.Name}'.";
            }
        }

        return null;
    }

    private static Option<Uri?> UrlOption(string name, string description) => new(name)
    {
        HelpName = "URL",
        Description = description,
        CustomParser = argument => Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var url) && Settings.IsWebAddress(url)
            ? url
            : Refuse<Uri>(argument, $"{name} takes an http or https address"),
    };

    private static SKSizeI? ParseSize(ArgumentResult argument)
    {
        // "800x600" splits into two sides; "800" and "8x6x4" don't match the two-part pattern and
        // are refused, as is a side that is no number or out of range.
        return argument.Tokens[0].Value.Split('x', 'X') is [var left, var right] && Side(left) is { } width && Side(right) is { } height
            ? new(width, height)
            : Refuse<SKSizeI?>(argument, $"--size takes WxH, each from {GameWindow.MinSide} to {GameWindow.MaxSide}");

        static int? Side(string text) =>
            int.TryParse(text, out var side) && side is >= GameWindow.MinSide and <= GameWindow.MaxSide ? side : null;
    }

    /// <summary>
    /// The returned default is only a filler: the added error shows up in the parse result's
    /// errors, where Run turns the first into a StartupException.
    /// </summary>
    private static T? Refuse<T>(ArgumentResult argument, string rule)
    {
        argument.AddError($"{rule}, not '{argument.Tokens[0].Value}'.");
        return default;
    }
}
