/*
 * Checks how episode settings choose their content and how non-goal items are drawn from an
 * episode's file. xUnit builds the class anew for each case, so each has its own host with the
 * small season sheet below, disposed of afterwards. A test registers any further text first, then
 * starts the player data and resolves the settings factory from it.
 */
using CodeBase.GameCore;
using TrinketTrail.Tests.PlayerData;

namespace TrinketTrail.Tests.Gameplay;

public sealed class EpisodeContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The four seasons cover the shapes of a loop. "loop" repeats episodes 6 to 20, so 21 gives 6,
    /// 35 gives 20 and 36 gives 6 again; "whole" skips nothing and repeats 1 to 4; "last" repeats
    /// only episode 3; "nothing_to_loop" skips all its episodes, and its numbers then stay as they
    /// are.
    /// </summary>
    public EpisodeContentTests() => _host.Engine.Resources.Register(new TextAsset("Sheets/SeasonConfig", """
        {"sheetData":{
        "loop":{"ID":"loop","EpisodesCount":20,"SkipEpisodesOnLoop":5},
        "whole":{"ID":"whole","EpisodesCount":4},
        "last":{"ID":"last","EpisodesCount":3,"SkipEpisodesOnLoop":2},
        "nothing_to_loop":{"ID":"nothing_to_loop","EpisodesCount":3,"SkipEpisodesOnLoop":3}}}
        """));

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("loop", 20, 20)]
    [InlineData("loop", 21, 6)]
    [InlineData("loop", 35, 20)]
    [InlineData("loop", 36, 6)]
    [InlineData("loop", 0, 0)]
    [InlineData("loop", -3, -3)]
    [InlineData("whole", 5, 1)]
    [InlineData("whole", 8, 4)]
    [InlineData("last", 4, 3)]
    [InlineData("last", 9, 3)]
    [InlineData("nothing_to_loop", 7, 7)]
    public void Past_a_seasons_end_its_episodes_use_the_content_of_its_later_ones(string season, int episode, int content)
    {
        var settings = _host.StartPlayerData().Resolve<IEpisodeSettingsFactory>().Create<EpisodeSettingsClassic>(season, episode);

        Assert.Equal(content, settings.ReadyContentEpisode());
        Assert.Equal($"{season}_environment_{content}", settings.EnvironmentKey());
        // The unsafe key keeps the number asked for, without the loop, so for "loop" 21 it ends in
        // 21 while the other key ends in 6.
        Assert.Equal($"{season}_environment_{episode}", settings.EnvironmentKeyUnsafe());
    }

    [Theory]
    [InlineData(3, "a a a b b b", 2, 0, false)]
    [InlineData(4, "a a a b b b c c c", 2, 2, false)]
    [InlineData(4, "a a a b b b", 2, 0, true)]
    [InlineData(1, "", 0, 0, true)]
    public void Non_goals_come_from_the_fourth_episode_on_and_a_file_that_leaves_no_goal_is_reported(
        int episode, string ids, int wanted, int chosen, bool isReported)
    {
        var items = string.Join(',', ids.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(id => $$"""{"Id":"{{id}}"}"""));
        _host.Engine.Resources.Register(new TextAsset($"EpisodesDynamicObjects/loop/Episode_{episode}/HiddenObject", $$"""
            {"Items":[{{items}}],"NonGoalsUniqueIdsCount":{{wanted}}}
            """));
        var context = _host.StartPlayerData();
        var settings = context.Resolve<IEpisodeSettingsFactory>().Create<EpisodeSettingsClassic>("loop", episode);
        var nonGoals = context.Instantiate<NonGoalsItemsProvider>(new ViewDataProvider(_host.Engine.Resources));

        nonGoals.InitializeOnEpisodeStart(settings);

        // Two of three kinds can be spared, but two of two cannot: then none is chosen and an
        // error is reported. An empty file is reported too, even in episode 1, where none are
        // wanted, since 0 of 0 also leaves no goal.
        Assert.Equal(chosen, nonGoals.GetNonGoalsItems().Distinct().Count());
        Assert.All(nonGoals.GetNonGoalsItems(), id => Assert.Contains(id, ids.Split(' ')));
        string[] reports = isReported ? [$"Non goals items count is more than all unique IDs items count! loop_{episode}"] : [];
        Assert.Equal(reports, _host.Errors);
        Assert.Equal(reports, _host.CrashReports.Select(report => report.Message));
    }
}
