/*
 * Covers the items on the field: what counts as a tap, the markers of wrong taps, how views are
 * made, when the panel takes an item, the stream of empty slots, the hint circle and walking
 * items. Most tests start an episode of their own and drive it by presses or by ForceFind, which
 * needs no screen point. The walker needs no episode and runs on a bare host, where a listener on
 * its node notes each start and pause.
 */
using CodeBase.GameCore;
using Dravik.Core;
using Infrastructure;

namespace TrinketTrail.Tests.Gameplay;

public sealed class HiddenItemTests
{
    [Theory]
    [InlineData(19.9f, true, true)]
    [InlineData(20, true, false)]
    [InlineData(20.1f, false, false)]
    public void A_press_that_travels_is_no_tap(float pixels, bool findsItem, bool isWrongTap)
    {
        using var game = TestGame.InEpisode("pirate_island", 1);
        var item = game.FieldItems[0];
        var travel = new Vector2(pixels, 0);
        // Press and release lie half the travel to either side of the item, so both ends are near
        // its centre. At exactly 20 pixels an item is still found, but bare ground no longer
        // counts as a wrong tap.
        var point = Vector2.Round(game.FieldCamera.WorldToScreen(item.InitialPosition) - travel / 2);

        game.Press(point);
        game.Release(point + travel);
        Assert.Equal(findsItem, item.Model.State == HiddenState.Inventory);
        Assert.Equal(findsItem, game.Host.Audio.Played.Exists(sound => sound.Clip == "right_tap"));
        Assert.Empty(game.All<WrongMarker>());

        game.Press(point = game.BareGround());
        game.Release(point + travel);
        Assert.Equal(isWrongTap, game.All<WrongMarker>().Any());
        Assert.Equal(isWrongTap, game.Host.Audio.Played.Exists(sound => sound.Clip == "wrong_tap"));
    }

    [Fact]
    public void Each_wrong_tap_has_its_marker_for_three_seconds_and_markers_are_reused()
    {
        using var game = TestGame.InEpisode("pirate_island", 3);
        var point = game.BareGround();
        game.Tap(point);
        game.RunSeconds(2);
        game.Tap(point + new Vector2(20, 0));
        var markers = game.All<WrongMarker>().ToList();
        // After two seconds the first marker is still there but has faded below one half, so its
        // alpha rounds to 0, while the new one rounds to 1.
        Assert.Equal([0, 1], markers.Select(marker => MathF.Round(marker.Node.Get<SpriteRenderer>().Color.A)));

        // The first marker is now 3.1 seconds old and gone, and the second only 1.1.
        game.RunSeconds(1.1);
        Assert.Equal([markers[1]], game.All<WrongMarker>());
        game.Tap(point);
        // The third tap brings back the first marker object instead of adding a third, and the
        // next check shows that it was moved to the new point.
        Assert.Equal(markers, game.All<WrongMarker>());
        Assert.Equal(game.FieldCamera.ScreenToWorld(point), markers[0].Node.Position);
    }

    [Fact]
    public void Items_of_every_construction_take_taps_and_none_enters_the_panel_twice()
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        foreach (var difficulty in Enum.GetValues<ItemDifficulty>())
        {
            var item = game.FieldItems.First(item => item.Model.ItemDifficulty == difficulty);
            game.Tap(game.LookAt(item));
            Assert.False(item.View.Transform.Active);
            // The item is already in the panel, so this second find must not use another slot.
            item.ForceFind();
        }

        // One item of each of three difficulties takes three of the seven slots.
        Assert.Equal(4, game.Resolve<IInventoryModelProvider>().Get().EmptyIndexesCount);
    }

    [Fact]
    public void An_item_without_its_content_is_named_and_only_one_drawn_as_its_icon_can_do_without_it()
    {
        // The missing content is logged as an error, so the game is told to expect errors about
        // this id.
        using var game = TestGame.InEpisode("pirate_island", 3).ExpectError("nothing");
        var views = game.Resolve<IItemViewFactory>();
        var parent = game.Engine.Scenes.Active.Root;

        // An icon is looked up by the bare id, a sprite by the id with _sprite and a prefab by the
        // id with _prefab. Only the icon view is still made without its content; the other two
        // throw.
        var icon = views.CreateByID<HiddenObjectView>("nothing", ViewConstructionType.Icon, null, parent);
        Assert.Null(icon.SpriteRenderer.Sprite);
        Assert.Equal(("nothing", "nothing", ViewConstructionType.Icon), (icon.Node.Name, icon.ID, icon.ViewConstructionType));
        Assert.Contains("Cant find asset nothing", game.Host.Errors);

        Assert.Throws<InvalidOperationException>(() => views.CreateByID<HiddenObjectView>("nothing", ViewConstructionType.Sprite, null, parent));
        Assert.Contains("Cant find asset nothing_sprite", game.Host.Errors);
        Assert.Equal(
            "Prefab with id nothing_prefab not found in Addressable!",
            Assert.Throws<InvalidOperationException>(
                () => views.CreateByID<HiddenObjectView>("nothing", ViewConstructionType.Prefab, null, parent)).Message);
        // The value 3 is none of the construction types the factory handles, so the argument
        // itself is refused.
        Assert.Equal(
            "viewConstructionType",
            Assert.Throws<ArgumentOutOfRangeException>(
                () => views.CreateByID<HiddenObjectView>("nothing", (ViewConstructionType)3, null, parent)).ParamName);
        Assert.Equal(
            "Not found prefab for CurrencyView",
            Assert.Throws<ArgumentException>(
                () => game.Resolve<IGameCorePrefabAddressesProvider>().PrefabAddressByItemType<CurrencyView>()).Message);

        // A raw icon is made even without its sprite, under the name of the id and at the origin
        // of its parent.
        var raw = game.Resolve<IRawIconViewFactory>().Create("nothing", parent);
        Assert.Equal(("nothing", Vector2.Zero), (raw.Transform.Name, raw.Transform.LocalPosition));
        Assert.Contains("Sprite not found for nothing", game.Host.Errors);
    }

    [Fact]
    public void A_triple_counts_as_free_room_at_once_but_a_full_panel_takes_no_item_until_it_has_gone()
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        var left = new List<int>();
        R3.ObservableSubscribeExtensions.Subscribe(game.Resolve<IEmptySlotsLeftObservableProvider>().Create(), left.Add);
        var kinds = game.FieldItems.GroupBy(item => item.Model.Id).ToList();
        // An item of a sixth kind, which could not complete the triple.
        var late = kinds[5].First();

        kinds[1..5].Select(kind => kind.First()).Concat(kinds[0].Take(3)).Append(late).ToList().ForEach(item => item.ForceFind());
        // Four single items leave 6, 5, 4 and 3, and two of the triple leave 2 and 1. The third
        // fills the last slot, but its triple counts as three free ones, so 3 is heard and not 0.
        // The late item is refused and adds no number.
        Assert.Equal([6, 5, 4, 3, 2, 1, 3], left);
        Assert.Equal(HiddenState.OnField, late.Model.State);

        // The model has three empty slots now, but the matched icons are still in the panel, so
        // the find is refused once more. Two seconds later they are gone and it succeeds.
        game.RunUntil(() => game.Resolve<IInventoryModelProvider>().Get().EmptyIndexesCount == 3);
        late.ForceFind();
        Assert.Equal(HiddenState.OnField, late.Model.State);
        game.RunSeconds(2);
        late.ForceFind();
        Assert.Equal(HiddenState.Inventory, late.Model.State);
    }

    [Fact]
    public void Each_stream_of_empty_slots_hears_its_own_episode_until_it_lets_go_and_all_end_with_the_scene()
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        var provider = game.Resolve<IEmptySlotsLeftObservableProvider>();
        var (earlier, later) = (new List<int>(), new List<int>());
        var completed = false;
        using var first = R3.ObservableSubscribeExtensions.Subscribe(provider.Create(), earlier.Add);

        game.Resolve<IEpisodeLauncher>().LaunchMostRecentClassicInSeason("pirate_island");
        game.RunSeconds(1);
        game.RunUntilReady();
        var second = R3.ObservableSubscribeExtensions.Subscribe(provider.Create(), later.Add, _ => completed = true);
        game.FindAtOnce(game.GoalIds[0]);
        // The first stream is still subscribed, but it belongs to the episode before, so a find in
        // the new one doesn't reach it.
        Assert.Empty(earlier);
        Assert.Equal([6], later);

        second.Dispose();
        game.FindAtOnce(game.GoalIds[1]);
        // After the dispose a further find would have added a 5.
        Assert.Equal([6], later);

        // The earlier subscription has been let go, so a new one is needed to hear the stream
        // complete when the scene is left.
        R3.ObservableSubscribeExtensions.Subscribe(provider.Create(), _ => { }, _ => completed = true);
        game.Resolve<IGameStateMachine>().Enter<LobbySceneState, LobbyScenePayload>(default);
        game.RunUntilReady();
        Assert.True(completed);
    }

    [Fact]
    public void A_hint_circle_has_one_size_and_comes_back_with_its_item_until_it_is_stopped()
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        // The smallest item shows best that the circle does not take on the scale of its item. Abs
        // is needed because a mirrored item has a negative scale.
        var item = game.FieldItems.MinBy(item => MathF.Abs(item.View.Transform.Scale.X))!;
        item.Attract();
        Assert.Equal(1, MathF.Abs(game.Find("CircleHint").Scale.X), 0.001f);
        Assert.Equal(0, Vector2.Distance(item.View.BoxCollider2D.Bounds.Center, item.AttractorPosition), 0.001f);

        item.OnMoveToInventory();
        item.OnMoveToField();
        Assert.True(game.Shows("CircleHint"));

        item.OnMoveToInventory();
        // Stopped while the item is in the panel, the hint must not return with it, unlike in the
        // round before.
        item.Stop();
        item.OnMoveToField();
        Assert.False(game.Shows("CircleHint"));
    }

    [Fact]
    public void A_walker_goes_to_and_fro_facing_its_way_and_stands_still_once_it_was_found()
    {
        using var host = new HeadlessHost();
        var steps = new Steps();
        var movement = new ItemMovement { StartPointDelay = 1 };
        // The walker waits 1 second at the start, passes (2, 0) without a stop and waits 2 seconds
        // at (2, 1).
        movement.OtherPoints.AddRange([new(new() { Position = new(2, 0) }, 0), new(new() { Position = new(2, 1) }, 2)]);
        // At one unit a second it leaves at 1, turns the corner at 3, arrives at 4, leaves at 6,
        // is home at 9 and sets off again at 10. Each leg is heard as a walk, a stop without delay
        // gives no idle, and the upright leg keeps the facing it had.
        var walker = host.Add(new Node().With(movement, steps));

        (double Second, Vector2 Place, int Facing, string Heard)[] walk =
        [
            (0.5, new(0, 0), 1, "idle"),
            (2, new(1, 0), 1, "idle walk"),
            (5, new(2, 1), 1, "idle walk walk idle"),
            (8, new(1, 0), -1, "idle walk walk idle walk walk"),
            (11, new(1, 0), 1, "idle walk walk idle walk walk idle walk"),
        ];
        foreach (var (second, place, facing, heard) in walk)
        {
            host.RunUntil(() => host.Engine.Loop.Time >= second);
            Assert.Equal(0, Vector2.Distance(place, walker.Position), 0.1f);
            Assert.Equal((facing, heard), ((int)walker.LocalScale.X, string.Join(' ', steps.Heard)));
        }

        var foundAt = walker.Position;
        // Switching the node off and on stands for an item that was found and given back. It was
        // in the middle of a leg, so any further walking would show within two seconds.
        walker.Active = false;
        walker.Active = true;
        host.RunSeconds(2);
        Assert.Equal(foundAt, walker.Position);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Sits on the same node as the movement, which calls it at each leg and each pause, so the
    /// order of calls can be read as text.
    /// </summary>
    private sealed class Steps : Component, IMovementListener
    {
        public List<string> Heard { get; } = [];

        public void OnBeginMove() => Heard.Add("walk");

        public void OnPauseMove() => Heard.Add("idle");
    }
}
