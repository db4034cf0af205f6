/*
 * Checks the rules that tie seasons and episodes together: which season unlocks the next, which
 * content an episode number leads to, how item files are read and where tutorials start. Tests
 * with small made-up sheets or files register them as resources of the host, while the others use
 * the shipped sheets, one of them comparing these with the repository's content folder. The tests
 * begin from a new host with no saved document.
 */
using CodeBase.DebugMode;
using CodeBase.GameCore;
using CodeBase.Seasons;
using CodeBase.Tutorial;
using CodeBase.UserData;
using Dravik.DataSheets;
using TrinketTrail.Tools.Content;

namespace TrinketTrail.Tests.PlayerData;

public sealed class SeasonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Only_a_season_that_is_in_the_game_unlocks_the_next_whatever_that_ones_status()
    {
        // Registered ahead of the start, so that this sheet is the one that is loaded.
        _host.Engine.Resources.Register(new TextAsset("Sheets/SeasonConfig", """
            {"sheetData":{"a":{"ID":"a"},"b":{"ID":"b","ContentStatus":"Preview","CompleteEpisodeToUnlock":10},"c":{"ID":"c"}}}
            """));
        var context = _host.StartPlayerData();
        var unlocker = context.Resolve<ISeasonsUnlocker>();
        var seasons = context.Resolve<ISeasonConfigsProvider>();

        // Season b needs 10 episodes of a: 9 name it without unlocking, while 10 and 12 unlock it
        // although it is a preview. As a preview, b does not unlock c even after 99.
        Assert.Equal(
            [(false, "b"), (true, "b"), (false, "b"), (false, ""), (false, ""), (false, "")],
            [Win("a", 9), Win("a", 10), Win("a", 12), Win("b", 99), Win("c", 99), Win("unknown", 99)]);
        Assert.Equal(
            [(false, "", 0), (false, "", 1), (true, "b", 2), (false, "", -1)],
            new[] { "a", "b", "c", "unknown" }.Select(id => (seasons.TryGetPreviousSeasonID(id, out var previous), previous, seasons.GetSeasonIndex(id))));

        (bool, string) Win(string season, int episode) => (unlocker.TryUnlockNextSeason(season, episode, out var next), next);
    }

    /// <summary>
    /// The second season opens at 10 wins in the first, so 9 leave one; the debug switch opens all
    /// three with no win.
    /// </summary>
    [Theory]
    [InlineData(9, false, 1)]
    [InlineData(10, false, 2)]
    [InlineData(0, true, 3)]
    public void A_start_unlocks_the_seasons_that_have_been_earned(int wins, bool unlockAll, int unlocked)
    {
        var context = _host.StartPlayerData();
        var progress = context.Model<GameProgressFacade>();
        context.Resolve<IDebugSettingsApplier>().UnlockAllSeasons = unlockAll;
        for (var i = 0; i < wins; i++)
        {
            // A win is an attempt followed by a finished episode, and Attempts is expected to be
            // back at 0 after the last one.
            progress.IncrementAttempts("pirate_island");
            progress.IncrementEpisode("pirate_island");
        }

        context.Resolve<ISeasonsUnlocker>().TryUnlockSeasons();

        Assert.Equal(unlocked, progress.EpisodesProgressClassicDictionary.Count);
        Assert.Equal((wins, 0), (progress.TotalCompletedEpisodes(), progress.AddSeason("pirate_island").Attempts));
    }

    /// <summary>
    /// Past episode 10 the content runs through 6 to 10 again, as 6 + (episode - 11) % 5: 15 gives
    /// 6 + 4 = 10 and 16 gives 6 + 0 = 6.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(11, 6)]
    [InlineData(15, 10)]
    [InlineData(16, 6)]
    public void Past_a_seasons_end_the_content_loops_over_its_later_episodes(int episode, int content)
    {
        var settings = _host.StartPlayerData().Resolve<IEpisodeSettingsFactory>().Create<EpisodeSettingsClassic>("pirate_island", episode);

        Assert.Equal($"pirate_island_environment_{content}", settings.EnvironmentKey());
    }

    [Fact]
    public void An_item_file_is_read_leniently_and_a_missing_one_is_named()
    {
        var items = new ViewDataProvider(_host.Engine.Resources);
        // Mixes id with Id and x with X, adds an unknown property and leaves some out; the point
        // with X alone is read as (3, 0).
        _host.Engine.Resources.Register(new TextAsset("EpisodesDynamicObjects/moon/Episode_2/HiddenObject", """
            {"Items":[{"id":"crab","ViewConstructionType":"Prefab","TransformData":{"LocalPosition":{"x":1.5,"y":-2}},"Unknown":1,
            "MovementData":{"PointsData":[{"WorldPosition":{"X":3},"Delay":2}],"MovementListenerAnimationType":1}},{"Id":"crab"}]}
            """));

        var crabs = items.GetItemsUnsafe(ItemCategory.HiddenObject, "moon", 2);

        Assert.Equal(("crab", ViewConstructionType.Prefab), (crabs[0].Id, crabs[0].ViewConstructionType));
        Assert.Equal(new(1.5f, -2), crabs[0].TransformData.LocalPosition.ToVector2());
        Assert.Equal([new PointData(new(3, 0), 2)], crabs[0].MovementData!.PointsData!);
        Assert.Null(crabs[1].MovementData);
        Assert.Equal(
            "File not found category: HiddenObject , season: moon, episode: 3 ",
            Assert.Throws<FileNotFoundException>(() => items.GetItemsUnsafe(ItemCategory.HiddenObject, "moon", 3)).Message);
    }

    [Fact]
    public void The_shipped_sheets_load_and_agree_with_the_seasons_episodes()
    {
        var context = _host.StartPlayerData();
        var seasons = context.Resolve<ISeasonConfigsProvider>().GetSeasonConfigs();
        var content = ContentFolder.OfRepository();

        Assert.Empty(_host.Errors);
        Assert.Equal(8, context.Resolve<ISpreadSheetsDatabase>().Containers.Count);
        Assert.Equivalent(content.SeasonIds, seasons.Select(season => season.ID), strict: true);
        Assert.All(seasons, season => Assert.Equal(Episodes(season).Count, season.EpisodesCount));
        Assert.All(seasons.Skip(1), season =>
        {
            // Timers cover the episodes left after the skipped ones: 10 episodes with 5 skipped
            // need 5 timers.
            Assert.Equal(season.EpisodesCount - season.SkipEpisodesOnLoop, season.Timers?.Length);
            foreach (var (seconds, episode) in season.Timers!.Zip(Episodes(season).Skip(season.SkipEpisodesOnLoop)))
            {
                // Takes the items as spread evenly over the kinds: 120 items of 10 kinds, 2 of
                // them no goals, give 96 goal items, and so 336 to 432 seconds. The cast keeps the
                // division from being cut to 0.
                var goalItems = episode.Items * (1 - (double)episode.NonGoals / episode.Kinds);
                Assert.InRange(seconds, 300, 900);
                Assert.InRange(seconds / goalItems, 3.5, 4.5);
            }
        });

        IReadOnlyList<EpisodeRules> Episodes(ISeasonConfig season) => new Season(content, season.ID).Rules.Episodes;
    }

    [Theory]
    [InlineData(1, "FirstMatch Goals", null)]
    [InlineData(2, "Swipe Zoom", null)]
    [InlineData(3, "BoosterReceive BoosterUse", BoosterType.Compass)]
    [InlineData(4, "BoosterReceive BoosterUse", BoosterType.Undo)]
    [InlineData(5, "BoosterReceive BoosterUse", BoosterType.Magnet)]
    [InlineData(6, "", null)]
    public void The_first_episodes_start_the_tutorials_chains(int episode, string steps, BoosterType? booster)
    {
        var tutorial = _host.StartPlayerData().Instantiate<TutorialProvider>();
        var chain = new List<TutorialType>();

        tutorial.TryFindTutorialOnEpisodeStart(new("pirate_island", episode), out var step);
        // Follows Next until a step has none; for episode 6 no step is found, so the chain stays
        // empty.
        for (; step is not null; step = step.HasNext ? tutorial.AllConfigs[step.Next] : null)
        {
            chain.Add(step.TutorialType);
        }

        Assert.Equal(steps, string.Join(' ', chain));
        if (booster is { } kind)
        {
            // Looks the other way, from the booster to its episode, and has to agree with the row.
            Assert.True(tutorial.TryGetBoosterTutorialEpisode(kind, out _, out var unlockedIn));
            Assert.Equal(episode, unlockedIn.Episode);
        }
    }
}
