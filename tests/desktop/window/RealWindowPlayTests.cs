using Newtonsoft.Json.Linq;

namespace TrinketTrail.Tests.Desktop;

public sealed class RealWindowPlayTests
{
    [Fact]
    public void The_first_episode_is_won_by_real_clicks_and_its_progress_and_coins_are_saved()
    {
        var items = WindowPointsOfFirstEpisodesItems();
        using var data = new TemporaryFolder();
        using var screen = new VirtualScreen();
        using var game = new GameProcess(screen, data.Path);

        // The next round makes up for clicks that come too early or that a lesson takes. Three kinds of item can't jam the panel.
        var clicks = 0;
        game.WaitUntil(() =>
        {
            var (x, y) = items[clicks++ % items.Count];
            game.Click(x, y);
            return Saved("$..pirate_island.CurrentEpisode") == 2;
        }, "the win to be saved");
        game.RequestClose();

        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(100 + 25, Saved("Containers[?(@.UniqKey == 'CurrenciesStorageUserData')].Data.amounts.0.Value"));
        Assert.DoesNotContain(game.ErrorLines, line => !line.StartsWith("Warning: "));
        Assert.False(File.Exists(data["crashes.log"]));

        int? Saved(string path) =>
            File.Exists(data["preferences.json"]) && JObject.Parse(File.ReadAllText(data["preferences.json"]))["UserData"] is { } document
                ? (int?)JToken.Parse((string)document!).SelectToken(path)
                : null;
    }

    /// <summary>The first episode's camera is fixed, so a headless game of the window's size shows where its items are.</summary>
    private static List<(int X, int Y)> WindowPointsOfFirstEpisodesItems()
    {
        using var game = TestGame.Launch();

        // The camera fits the field to the HUD, which slides in after the cover lifts.
        game.RunSeconds(1);
        return
        [
            .. new Bot(game).ItemsOnField.OrderBy(item => item.Model.Id)
                .Select(item => game.ScreenPointOf(item.View.BoxCollider2D.Node))
                .Select(point => ((int)point.X, (int)(game.Engine.Screen.Height - point.Y))),
        ];
    }
}
