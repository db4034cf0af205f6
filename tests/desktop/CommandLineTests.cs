/*
 * Checks how CommandLine.Run turns arguments into GameOptions and passes them to the callback that
 * starts the game. The callbacks here take the game's place, so a test can see whether the start
 * was reached, with what options, and what becomes of its exit code.
 */
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Desktop;

public sealed class CommandLineTests
{
    /// <summary>
    /// The first string is the option the message must name in quotes; the rest are the arguments.
    /// An option followed by another one lacks its value, so "--data-dir --debug" doesn't name a
    /// folder "--debug". Giving an option twice is refused even when both values are the same.
    /// </summary>
    [Theory]
    [InlineData("'--data-dir'", "--data-dir")]
    [InlineData("'--data-dir'", "--data-dir", "saves", "--data-dir")]
    [InlineData("'--data-dir'", "--data-dir", "--debug")]
    [InlineData("'--data-dir'", "--data-dir", "--size=540x960")]
    [InlineData("'--size'", "--size", "--data-dir", "saves")]
    [InlineData("'--server'", "--server", "--probe-url", "https://probe.test")]
    [InlineData("'--data-dir'", "--data-dir", "one", "--data-dir", "two")]
    [InlineData("'--data-dir'", "--data-dir=one", "--data-dir=two")]
    [InlineData("'--size'", "--size", "540x960", "--debug", "--size", "540x960")]
    [InlineData("'--debug'", "--debug", "--debug")]
    public void An_option_without_its_value_or_given_twice_is_refused_before_the_game_starts(
        string complaint, params string[] args)
    {
        var started = false;

        var refusal = Assert.Throws<StartupException>(() => CommandLine.Run(args, _ =>
        {
            started = true;
            return 0;
        }));

        Assert.Contains(complaint, refusal.Message);
        Assert.False(started);
    }

    [Fact]
    public void Every_option_given_once_with_its_value_reaches_the_game()
    {
        GameOptions? options = null;

        // Mixes the "--name value" and "--name=value" forms. The folder "-saves-" starts with a
        // single dash and still counts as a value.
        var code = CommandLine.Run(
            ["--data-dir", "-saves-", "--size=600x900", "--debug", "--server", "https://game.test", "--probe-url", "http://probe.test/"],
            given =>
            {
                options = given;
                return 7;
            });

        Assert.Equal(7, code);
        Assert.Equal(
            new GameOptions
            {
                DataFolder = "-saves-",
                WindowSize = new(600, 900),
                IsDebug = true,
                Server = new("https://game.test"),
                ProbeUrl = new("http://probe.test/"),
            },
            options);
    }
}
