/*
 * Plays the boosters through the buttons and keys of a running episode, and checks the field, the
 * panel, the stock and the locks afterwards. Most tests set a scene with a Bot or with start
 * options, tap, let game time run, and then compare; the stock shows whether a use was paid for.
 * The choice of the magnet is tested apart from the game, on plain models handed to
 * MagnetBehaviour.Pick. Several tests tap again or start an episode before an effect has ended, so
 * the short or absent waits between their steps are part of what they test.
 */
using CodeBase.CameraControl;
using CodeBase.DebugMode;
using CodeBase.GameCore;
using CodeBase.Tutorial;
using CodeBase.UserData;
using CodeBase.Windows;
using Infrastructure;
using Message;

namespace TrinketTrail.Tests.Gameplay;

public sealed class BoosterTests
{
    [Fact]
    public void The_compass_brings_an_item_that_the_panel_collects_into_view_and_a_double_tap_spends_one()
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        var applied = new List<BoosterType>();
        game.Resolve<IMessageBrokerService>().Receive<BoosterAppliedMessage>().Subscribe(message => applied.Add(message.BoosterType));
        // With one item of this kind already in the panel, the compass has to prefer its kin on
        // the field, which is why the circled item is compared by id.
        var collected = game.GoalsLeft[^1].Model.Id;
        new Bot(game).Collect(collected);

        // The second tap comes while the first compass is still at work, so one message is
        // expected and the stock falls from 3 to 2, not to 1.
        game.Tap("Compass").Tap("Compass").RunSeconds(1);

        var circled = Assert.Single(game.FieldItems, item => item.IsAttracting);
        Assert.Equal(collected, circled.Model.Id);
        Assert.True(game.VisibleField.Contains(circled.InitialPosition));
        Assert.Equal([BoosterType.Compass], applied);
        Assert.Equal("2", game.TextOf("Compass"));

        game.Tap("Compass").RunSeconds(1);
        Assert.Equal(2, game.FieldItems.Count(item => item.IsAttracting));
        // The stock is read after a restart, which shows that both uses were saved and not merely
        // displayed.
        Assert.Equal(1, game.Restart().StockOf(BoosterType.Compass));
    }

    [Fact]
    public void Undo_returns_the_last_item_and_costs_nothing_when_there_is_none()
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        game.Tap("Undo");
        Assert.Contains("No target to use", game.Texts);
        Assert.Equal(3, game.StockOf(BoosterType.Undo));

        var (first, last) = (game.GoalsLeft[0], game.GoalsLeft[^1]);
        new Bot(game).Collect(first);
        new Bot(game).Collect(last);
        game.Tap("Undo").RunSeconds(2);

        Assert.Equal([first.Model], game.Panel.Items);
        Assert.Equal(HiddenState.OnField, last.Model.State);
        Assert.Equal(2, game.StockOf(BoosterType.Undo));
    }

    [Fact]
    public void Magnets_alone_win_an_episode_one_triple_at_a_time()
    {
        using var game = TestGame.InEpisode("pirate_island", 6, new() { Boosters = 99 });
        // Each magnet must clear exactly three goals. With 12 goals there would be 4 triples, left
        // would run 3, 2, 1, 0, and the goals left after each tap would be 9, 6, 3, 0.
        var triples = game.GoalsLeft.Count / 3;

        for (var left = triples - 1; left >= 0; left--)
        {
            game.Tap("Magnet").RunSeconds(2);
            Assert.Equal(3 * left, game.GoalsLeft.Count);
            Assert.Empty(game.Panel.Items);
        }

        game.RunUntil(() => new Bot(game).HasWon);
        Assert.Equal(99 - triples, game.StockOf(BoosterType.Magnet));
    }

    // Letters are kinds: a is easy, h is hard, n is no goal, and the others are in between.
    [Theory]
    [InlineData("bba", "aab", "baa")]
    [InlineData("bbannn", "aab", "b")]
    [InlineData("ab", "aabb", "bb")]
    [InlineData("abcnn", "aabbcc", "bb")]
    [InlineData("bbccdd", "dcb", "b")]
    [InlineData("", "aaaaaahhh", "hhh")]
    [InlineData("nn", "bbbcccccc", "ccc")]
    [InlineData("", "bbbccc", "bbb")]
    public void The_magnet_completes_the_triples_that_fit_or_else_takes_the_hardest_kind(string held, string field, string expected)
    {
        var panel = new InventoryModel(InventoryModelBinder.SlotCount);
        Items(held).ForEach(item => panel.Add(item));

        // The ids are joined in the order that Pick returns them, so the order is checked too. In
        // the first row the panel holds two b and one a; one b and two a complete both triples,
        // which gives "baa".
        Assert.Equal(expected, string.Concat(MagnetBehaviour.Pick(panel, Items(field)).Select(item => item.Id)));

        // Each letter becomes one item with that letter as its id, so equal letters form a kind;
        // an empty string gives an empty list and so an empty panel.
        static List<ItemModel> Items(string kinds) =>
            [.. kinds.Select((kind, index) => new ItemModel($"{kind}", index, DifficultyOf(kind), isGoal: kind != 'n'))];

        static ItemDifficulty DifficultyOf(char kind) =>
            kind switch { 'a' => ItemDifficulty.Easy, 'h' => ItemDifficulty.Hard, _ => ItemDifficulty.Medium };
    }

    [Fact]
    public void A_magnet_takes_over_a_walker_and_an_item_on_its_way_back_and_leaves_them_whole()
    {
        using var game = TestGame.InEpisode("harvest_farm", 5);
        var walker = game.GoalsLeft.First(item => item.View.Transform.Find<ItemMovement>() is not null);
        // The kin are the walker and the others of its kind. Taking the last and then the first of
        // those others leaves the walker on the field and makes the first one the item that Undo
        // returns.
        var kin = game.GoalsLeft.Where(item => item.Model.Id == walker.Model.Id).ToList();
        var sizes = kin.ConvertAll(item => item.View.Transform.LocalScale.Y);
        new Bot(game).Collect(kin.Last(item => item != walker));
        new Bot(game).Collect(kin.First(item => item != walker));
        game.RunSeconds(1);

        // No time is run between the taps, so the magnet meets the returned item while it is still
        // travelling; one item stays in the panel, and the walker and the returning one complete
        // its triple.
        game.Tap("Undo").Tap("Magnet").RunSeconds(2);

        Assert.Empty(game.Panel.Items);
        Assert.Equal(HiddenState.Inventory, walker.Model.State);
        Assert.True(Rect.FromCenter(Vector2.Zero, EpisodeStaticUtils.EpisodeStandardSize).Contains(walker.View.Transform.Position));
        Assert.Equal(sizes, kin.Select(item => item.View.Transform.LocalScale.Y));
    }

    [Fact]
    public void An_item_that_the_magnet_pulled_and_the_panel_refused_lies_where_it_lay()
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        // Walkers are left out because they move by themselves and could not be expected back at
        // their initial position.
        var standing = game.FieldItems.Where(item => item.View.Transform.Find<ItemMovement>() is null).ToList();
        game.Tap("Magnet").RunFrames(2);
        // After two frames the magnet's items are still in flight, and a disabled collider is what
        // tells them from the rest.
        var pulled = standing.Where(item => !item.View.BoxCollider2D.Enabled).ToList();

        // Fills the panel before the pulled items arrive. Four other kinds in pairs, cut to seven,
        // give a a b b c c d: no kind comes three times, and the pulled kinds are excluded, so no
        // triple clears a slot.
        game.FindAtOnce(game.GoalIds.Except(pulled.Select(item => item.Model.Id)).Take(4).SelectMany(id => (string[])[id, id]).Take(7));
        game.RunSeconds(2);

        // Assert.All passes on an empty list, so this makes sure that something was pulled at all.
        Assert.NotEmpty(pulled);
        Assert.All(pulled, item => Assert.Equal(
            (HiddenState.OnField, item.InitialPosition, SortingLayer.Default),
            (item.Model.State, item.View.Transform.Position, item.View.Transform.Get<SortingGroup>().SortingLayer)));
    }

    [Theory]
    [InlineData(BoosterType.Compass)]
    [InlineData(BoosterType.Magnet)]
    public void A_booster_that_a_new_episode_cuts_short_does_not_block_the_next(BoosterType type)
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        game.Tap($"{type}");
        // The launch follows the tap at once, while the booster is still running; if its busy
        // state outlived the episode, the magnet below would take nothing.
        game.Resolve<IEpisodeLauncher>().LaunchMostRecentClassicInSeason("pirate_island");
        game.RunSeconds(2);
        var goals = game.GoalsLeft.Count;

        game.Tap("Magnet").RunSeconds(2);

        Assert.Equal(goals - 3, game.GoalsLeft.Count);
    }

    [Fact]
    public void An_empty_stock_shows_a_plus_and_leads_to_the_shop_unless_boosters_are_free()
    {
        using var game = TestGame.InEpisode("pirate_island", 6, new() { Boosters = 0 });
        Assert.True(game.Shows("Magnet/Plus"));
        game.Tap("Magnet").RunUntil(() => game.All<WindowShopScroll>().Any());

        // Free boosters are switched on while the shop is open, so the same empty stock that led
        // there now lets the compass work, and it stays at 0 instead of going below.
        game.Resolve<IDebugSettingsApplier>().WithFreeBoosters = true;
        game.Tap("Close").Tap("Compass");

        Assert.Contains(game.FieldItems, item => item.IsAttracting);
        Assert.Equal(0, game.StockOf(BoosterType.Compass));
    }

    [Fact]
    public void A_padlock_explains_itself_and_opens_with_its_own_tutorial_or_past_its_episode()
    {
        // Every tutorial counts as done except those for boosters, which keeps the three padlocks
        // shut.
        using var game = TestGame.InEpisode("pirate_island", 2, new() { IsTutorialDone = step => step is not TutorialBoostersConfig });
        game.Tap("Compass");
        Assert.Contains("Unlocks at next levels", game.Texts);
        Assert.Equal(3, game.StockOf(BoosterType.Compass));

        // The lock service names the tutorial that opens this padlock; completing that one must
        // free the magnet and leave the other two locked.
        game.Resolve<IBoosterLockedService>().IsLocked(BoosterType.Magnet, out var tutorial);
        game.Resolve<IMessageBrokerService>().Publish(new MessageTutorialComplete(tutorial!));
        Assert.Equal([BoosterType.Compass, BoosterType.Undo], Locked());

        // Two steps of progress and a fresh launch pass the compass's episode but not yet the one
        // for Undo, so only Undo stays locked.
        game.Saved<GameProgressFacade>().IncrementEpisode("pirate_island");
        game.Saved<GameProgressFacade>().IncrementEpisode("pirate_island");
        game.Resolve<IEpisodeLauncher>().LaunchMostRecentClassicInSeason("pirate_island");
        game.RunSeconds(2);
        Assert.Equal([BoosterType.Undo], Locked());

        IEnumerable<BoosterType> Locked() => game.All<BoosterView>().Where(view => view.Lock.Active).Select(view => view.BoosterType);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void The_booster_keys_work_in_debug_mode_only(bool isDebug, int magnetsLeft)
    {
        using var game = TestGame.InEpisode("pirate_island", 6, device: new() { IsDebug = isDebug });
        // With free boosters a use would not show in the stock, so they are switched off for the
        // fall from 3 to 2 to be seen.
        game.Resolve<IDebugSettingsApplier>().WithFreeBoosters = false;
        game.PressKey(Key.A);
        game.RunFrames(2);
        Assert.Equal(magnetsLeft, game.StockOf(BoosterType.Magnet));
    }

    [Fact]
    public void A_debug_key_does_not_swap_the_win_window_for_the_shop()
    {
        // An empty stock sends a booster's button to the shop, so here the key has something to
        // open over the win window.
        using var game = TestGame.InEpisode("pirate_island", 1, new() { Boosters = 0 }, new() { IsDebug = true });
        game.Resolve<IDebugSettingsApplier>().WithFreeBoosters = false;
        new Bot(game).WinEpisode();
        game.RunSeconds(6);

        game.PressKey(Key.A);
        game.RunSeconds(1);

        Assert.IsType<WindowEpisodeWin>(game.TopWindow);
    }
}
