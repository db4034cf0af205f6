/*
 * Lets a bot finish an episode in which one non-goal item is already collected, then counts the
 * non-goals it had to spend.
 */
namespace TrinketTrail.Tests.Tools;

public sealed class BotTests
{
    [Theory]
    [InlineData("harvest_farm", 5, 540, 1260)]
    [InlineData("frost_village", 10, 720, 960)]
    public void It_takes_over_a_begun_episode_and_wins_it_in_time_without_touching_other_items(
        string season, int episode, int width, int height)
    {
        using var game = TestGame.InEpisode(season, episode, device: new() { ScreenSize = new(width, height) });
        var bot = new Bot(game);
        // Listed before the collect below, so the stray item still counts among them.
        var others = bot.ItemsOnField.Where(item => !item.Model.IsGoal).ToList();
        bot.Collect(others[0]);

        bot.WinEpisode();

        // It has made a triple of the stray one, to free its slot.
        Assert.Equal(others.Count - 3, bot.ItemsOnField.Count());
    }
}
