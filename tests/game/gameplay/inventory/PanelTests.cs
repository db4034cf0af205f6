/*
 * Follows the icons of the panel from the tap to their slots, through matches, undos and clears.
 * The model changes at once while the icons fly, match and slide over time, so the tests run the
 * game to a known moment and then compare the two. Durations are measured with a tolerance of a
 * few frames. The closing check of several tests is that icon and item agree slot by slot.
 */
using CodeBase.Audio;
using CodeBase.GameCore;

namespace TrinketTrail.Tests.Gameplay;

public sealed class PanelTests : IDisposable
{
    private const double Frame = 1.0 / HeadlessHost.FramesPerSecond;

    private readonly TestGame _game = TestGame.InEpisode("pirate_island", 8);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_icon_starts_over_its_item_and_lands_in_its_slot()
    {
        // An item without ItemMovement stays where it is, so its place can still be compared after
        // frames have run.
        var item = _game.FieldItems.First(item => item.View.Transform.Find<ItemMovement>() is null);
        _game.Tap(_game.LookAt(item));

        var (icon, over) = (Assert.Single(_game.PanelIcons), _game.FieldCamera.WorldToScreen(item.View.BoxCollider2D.Bounds.Center));
        Assert.InRange(Vector2.Distance(over, _game.ScreenPointOf(icon.Node)), 0, 6);
        Assert.Equal(0.6, _game.SecondsUntil(_game.PanelView.AnyItemNotAnimating), 2 * Frame);
        AssertIconsFollowModel();
    }

    [Fact]
    public void A_triple_lands_matches_with_its_sound_lets_the_rest_slide_and_sends_its_star_to_the_counter()
    {
        var (a, b) = (_game.GoalIds[0], _game.GoalIds[1]);
        var matches = _game.Hear<MessageItemsMatchPlaying>();
        var total = _game.Resolve<ITotalGoalsModelsProvider>().GetTotalGoalModel().Target;
        // Equal items are kept together, so the triple takes slots 0 to 2 and b is pushed to slot
        // 3.
        _game.FindAtOnce(a, b, a, a);
        Assert.Equal(4, SoundsOf(AudioClipName.RightTap));

        Assert.Equal(0.6, _game.SecondsUntil(() => SoundsOf(AudioClipName.Match) == 1), 4 * Frame);
        // The match is reported once for the triple, from its middle slot.
        Assert.Equal(new(_game.Find("Slot1"), true, a), Assert.Single(matches).Message);
        Assert.Equal(0.4, _game.SecondsUntil(() => _game.PanelIcons.Count == 1), 2 * Frame);
        // When the matched icons go, b still hangs in slot 3. It slides to slot 0 only afterwards,
        // which the last comparison with the model confirms.
        Assert.Equal("Slot3", _game.PanelIcons[0].Node.Parent!.Name);
        Assert.Equal(0.5, _game.SecondsUntil(() => _game.TextOf("TotalGoal") != $"0/{total}"), 3 * Frame);
        Assert.Equal($"3/{total}", _game.TextOf("TotalGoal"));
        AssertIconsFollowModel();

        _game.RunSeconds(3);
        Assert.Empty(_game.Find("MatchingPanel").AllInChildren<ParticleSystem>());
    }

    [Fact]
    public void Matching_icons_still_fill_the_panel_until_they_are_gone()
    {
        var ids = _game.GoalIds;
        // Three of one kind and four single ones make seven, which fills the panel.
        _game.FindAtOnce(ids[0], ids[0], ids[0], ids[1], ids[2], ids[3], ids[4]);
        // The model has dropped the triple here, but its icons are still shown, so the next find
        // is refused and the item stays on the field.
        _game.RunUntil(() => _game.Panel.EmptyIndexesCount == 3);
        Assert.Equal(HiddenState.OnField, _game.FindAtOnce(ids[1]).Model.State);

        _game.RunUntil(() => _game.PanelIcons.Count == 4);
        Assert.Equal(HiddenState.Inventory, _game.FindAtOnce(ids[1]).Model.State);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.4)]
    [InlineData(1)]
    public void An_undone_item_ends_as_it_lay_even_if_it_is_found_again_on_its_way_back(double secondsUntilFoundAgain)
    {
        var item = _game.FieldItems.First(item => item.View.Transform.Find<ItemMovement>() is null);
        var before = Pose();
        // The first round is cut short by the second find, while the second has a whole second to
        // bring the item home.
        for (var round = 0; round < 2; round++)
        {
            item.ForceFind();
            _game.Panel.TryRemoveLastAddedItem(out _);
            _game.RunUntil(() => item.Model.State == HiddenState.OnField);
            // The way back starts over the slot, so the item is on the field in the model before
            // it is back in its place.
            Assert.Equal(_game.Find("Slot0").Position.X, item.View.Transform.Position.X, 0.01);
            _game.RunSeconds(round == 0 ? secondsUntilFoundAgain : 1);
        }

        Assert.Equal(before, Pose());
        Assert.Empty(_game.PanelIcons);

        (Vector2, Vector2, SortingLayer) Pose() =>
            (item.View.Transform.Position, item.View.Transform.LocalScale, item.View.Transform.Get<SortingGroup>().SortingLayer);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void However_finds_undos_and_clears_overlap_every_icon_settles_in_the_slot_of_its_item(int seed)
    {
        // A fixed seed gives the same draws on each run, so a failing case can be repeated.
        var random = new Random(seed);
        var spared = _game.GoalIds[0];
        for (var burst = 0; burst < 25; burst++)
        {
            // Three kinds at a time can't fill the panel, and the spared goal keeps the episode going.
            var ids = _game.Panel.Items.Select(item => item.Id)
                .Concat(new Bot(_game).ItemsOnField.Select(item => item.Model.Id).Where(id => id != spared)).Distinct().Take(3).ToList();
            for (var step = 0; step < 8; step++)
            {
                var items = new Bot(_game).ItemsOnField.Where(item => ids.Contains(item.Model.Id)).ToList();
                // Of 20 draws, 0 clears, 1 to 6 undo and the other 13 find an item, if one of the
                // three kinds is left.
                var chance = random.Next(20);
                if (chance == 0)
                {
                    _game.Panel.Clear();
                }
                else if (chance < 7)
                {
                    _game.Panel.TryRemoveLastAddedItem(out _);
                }
                else if (items.Count > 0)
                {
                    items[random.Next(items.Count)].ForceFind();
                }

                // The first factor is 0 half of the time, so many steps fall into the same frame.
                // Otherwise up to 44 frames pass.
                _game.RunFrames(random.Next(2) * random.Next(45));
            }

            // Lets flights, matches and slides end, since the comparison wants each icon exactly
            // at the origin of its slot.
            _game.RunSeconds(2.5);
            AssertIconsFollowModel();
        }
    }

    private int SoundsOf(string clip) => _game.Host.Audio.Played.Count(played => played.Clip == clip);

    /// <summary>
    /// An icon bears the id of its item and is a child of its slot, so parent, name and local
    /// position together show that it has settled.
    /// </summary>
    private void AssertIconsFollowModel() => Assert.Equal(
        _game.Panel.Items.Select((item, slot) => ($"Slot{slot}", item.Id, Vector2.Zero)),
        _game.PanelIcons.Select(icon => (icon.Node.Parent!.Name, icon.Node.Name, icon.Node.LocalPosition)));
}
