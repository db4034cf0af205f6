/*
 * Opens the tools' screens one by one, draws them and expects an empty error list.
 */
namespace TrinketTrail.Tests.Tools;

public sealed class ScreensTests
{
    public static TheoryData<string> Names => [.. Screens.All.Select(screen => screen.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_screen_can_be_reached_and_drawn_without_an_error(string name)
    {
        // Single also fails when two screens share a name.
        using var game = Screens.All.Single(screen => screen.Name == name).Open(new());
        game.Step();
        using var picture = game.Host.Screenshot();

        game.Step();
        Assert.Empty(game.Errors);
    }
}
