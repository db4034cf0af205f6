/*
 * Checks what an episode looks and sounds like once it is set up: headings, items, camera framing,
 * environment, pause state, panels and audio. Each test starts its own game, usually straight in a
 * given episode through TestGame.InEpisode, and compares the live scene with the saved data or
 * with the game's services. Where a restart, a resize or a hidden banner changes the scene, the
 * values from before are captured first and compared afterwards. Screen sizes and panel heights
 * matter here, since several expectations are shares of the screen.
 */
using CodeBase.Ads;
using CodeBase.GameCore;
using CodeBase.Hud;
using CodeBase.LocalUserData;
using CodeBase.UserData;
using Message;

namespace TrinketTrail.Tests.Gameplay;

public sealed class EpisodeSetupTests
{
    [Theory]
    [InlineData(3, 0)]
    [InlineData(6, 2)]
    [InlineData(11, 2)]
    public void An_episode_has_its_heading_and_from_the_fourth_on_its_non_goals(int episode, int nonGoalIds)
    {
        using var game = TestGame.InEpisode("pirate_island", episode);
        Assert.Equal(("Pirate Island", $"Episode {episode}"), (game.TextOf("SeasonLabel"), game.TextOf("EpisodeLabel")));
        // Counts kinds and not items: copies with the same Id are one. Episode 3 has none, while 6
        // and 11 have two each.
        Assert.Equal(nonGoalIds, game.FieldItems.Where(item => !item.Model.IsGoal).DistinctBy(item => item.Model.Id).Count());
    }

    [Fact]
    public void A_restart_counts_an_attempt_and_leaves_nothing_of_the_old_field()
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        var (oldRoot, oldItems) = (game.Find("Episode"), game.FieldItems);
        // Puts an item into the panel, so that the seven free slots expected after the restart
        // prove it was emptied.
        game.Tap(game.LookAt(oldItems[0]));

        game.Tap("Pause").Tap("Restart").Tap("Confirm").RunUntil(() => oldRoot.IsDestroyed);
        // Finds an item of the destroyed field. If the old item were still connected to the game,
        // the new field would lose an item or the new panel a slot.
        oldItems[1].ForceFind();
        Assert.Equal(oldItems.Count, game.All<HiddenObjectView>().Count());
        Assert.Equal(7, game.Resolve<IInventoryModelProvider>().Get().EmptyIndexesCount);
        Assert.True(game.Saved<GameProgressFacade>().TryGetProgress("pirate_island", out var progress));
        // The first start is one attempt and the restart the second.
        Assert.Equal(2, progress.Attempts);
    }

    [Fact]
    public void Only_the_very_first_episode_has_a_fixed_camera_which_shows_all_items_in_a_window_of_any_shape()
    {
        using var game = TestGame.InEpisode("pirate_island", 1, device: new() { ScreenSize = new(720, 960) });
        // Both gestures would move or zoom a free camera; here the position must stay at (7.5, 0)
        // through each resize.
        game.Drag(new(200, 500), new(400, 600));
        game.Wheel(new(200, 500), 5);
        // The shapes run from wide to very narrow, 3:4, 3:7 and 9:16, and each must still show
        // every item's initial position.
        foreach (var (width, height) in new[] { (720, 960), (450, 1050), (540, 960) })
        {
            game.Host.Resize(width, height);
            game.RunSeconds(0.5);
            Assert.Equal(new(7.5f, 0), game.FieldCamera.Node.Position);
            Assert.All(game.FieldItems, item => Assert.True(game.VisibleField.Contains(item.InitialPosition)));
        }

        // The counterpart: the first episode of another season does follow a drag. Pulling 200
        // pixels to the right takes the camera to the left, below -1.
        using var farm = TestGame.InEpisode("harvest_farm", 1);
        farm.Drag(new(200, 500), new(400, 500));
        Assert.True(farm.FieldCamera.Node.Position.X < -1);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    [InlineData(1080, 1920)]
    public void A_new_player_sees_the_first_episodes_fixed_framing_from_the_frame_the_cover_lifts(int width, int height)
    {
        using var game = TestGame.Launch(new() { ScreenSize = new(width, height) });
        for (var frame = 0; frame < 60; frame++)
        {
            // Checked before the step, so frame 0 is the very state in which Launch hands over the
            // game. A camera that settled only a frame later would fail.
            Assert.Equal(new(7.5f, 0), game.FieldCamera.Node.Position);
            Assert.All(game.FieldItems, item => Assert.True(game.VisibleField.Contains(item.InitialPosition), $"frame {frame}"));
            game.Step();
        }
    }

    [Fact]
    public void In_the_most_crowded_episode_every_standing_item_can_be_reached()
    {
        using var game = TestGame.InEpisode("frost_village", 10);
        // Items with an ItemMovement are left out because they do not stay where the camera was
        // pointed.
        Assert.All(game.FieldItems.Where(item => item.View.Transform.Find<ItemMovement>() is null), item =>
        {
            var hits = game.Engine.Stage.Raycast(game.LookAt(item));
            // Moving items may pass in front and are skipped among the hits. The first one that
            // remains must be the item's own collider, or another item would take its taps.
            Assert.Same(item.View.BoxCollider2D.Node, hits.First(hit => hit.FindInParents<ItemMovement>() is null));
        });
    }

    [Fact]
    public void An_environment_that_was_not_preloaded_is_loaded_on_the_spot_and_reported()
    {
        // The running game is in episode 3, so the environment of episode 7 has not been
        // preloaded.
        using var game = TestGame.InEpisode("pirate_island", 3).ExpectError("pirate_island_environment_7 not found in preloaded assets");
        var settings = game.Resolve<IEpisodeSettingsFactory>().Create<EpisodeSettingsClassic>("pirate_island", 7);

        // The miss is reported but does not stop the game: an environment with content still comes
        // back, along with a single crash report.
        Assert.NotEmpty(game.Resolve<IEpisodeEnvironmentFactory>().Create(settings, game.Engine.Scenes.Active.Root).Children);
        Assert.EndsWith("was created!", Assert.Single(game.Host.CrashReports).Message);
    }

    [Fact]
    public void Play_is_paused_until_the_last_window_has_closed_and_the_back_button_gives_up()
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        var paused = new List<bool>();
        game.Resolve<IMessageBrokerService>().Receive<PausedStateChangedMessage>().Subscribe(message => paused.Add(message.IsPaused));

        // Home opens the question above the pause window, and closing it leaves the pause window
        // open. Play must therefore not resume, nor may the pause be announced a second time.
        game.Tap("Pause").Tap("Home").Tap("WindowConfirmLoseLife/Close").RunSeconds(1);
        Assert.Equal([true], paused);
        game.Tap("Resume").RunSeconds(1);
        Assert.Equal([true, false], paused);

        game.Tap("Back").Tap("Confirm").RunUntil(() => game.Scene == "Lobby");
        Assert.Equal(4, game.Lives);
        // The episode's music may outlast the change of scene, but by no more than a second.
        game.RunUntil(() => game.Host.Audio.Music is null, limitSeconds: 1);
    }

    [Fact]
    public void The_bottom_panel_stands_on_the_banner_and_sinks_into_its_room_when_it_goes()
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        var (hud, banner) = (game.Resolve<HudFacade>(), game.Resolve<IBannerService>());
        // 48 of 960 pixels are the 0.05 that the top panel's share gains below.
        game.Engine.Screen.UnsafeEdges = new(0, 48, 0, 0);
        game.RunSeconds(2);
        var (shareWithBanner, bannerShare) = (hud.BottomHudPanelWithUnsafeAreaHeightPercentage, banner.CurrentBannerPixelsHeight() / 960);
        Assert.Equal(0.05f + hud.TopPanel.Height / 1920, hud.TopHudPanelWithUnsafeAreaHeightPercentage, 0.001f);
        Assert.Equal(0, hud.BottomPanel.AnchoredPosition.Y);

        banner.Hide();
        game.RunSeconds(0.125);
        // Sampled in the middle of the slide: after an eighth of a second the panel has sunk about
        // half the banner's height, so a jump in one frame would fail.
        Assert.InRange(hud.BottomPanel.AnchoredPosition.Y / -hud.BannerUnitsHeight, 0.4f, 0.6f);
        game.RunSeconds(0.2);
        // Once the panel has come to rest, the bottom share has shrunk by the banner's part of the
        // screen and nothing else.
        Assert.Equal(shareWithBanner - bannerShare, hud.BottomHudPanelWithUnsafeAreaHeightPercentage, 0.005f);
    }

    [Fact]
    public void The_switches_silence_music_and_sounds_each_on_its_own()
    {
        using var game = TestGame.InEpisode("harvest_farm", 1);
        var (audio, toggles) = (game.Host.Audio, game.Resolve<ILocalToggleSettingsProvider>());
        Assert.Equal([(AudioBus.Music, "bg_music_harvest_farm", 0.7f)], audio.Played);

        toggles.ChangeSetting(LocalSettingType.Music, false);
        game.Tap("Pause");
        // With music off nothing plays on, yet the tap on Pause is still heard.
        Assert.Equal((null, "tap"), (audio.Music, audio.Played[^1].Clip));

        toggles.ChangeSetting(LocalSettingType.Sound, false);
        toggles.ChangeSetting(LocalSettingType.Music, true);
        // Tapped after the music is back, so a tap sound that slipped through would be the last
        // entry in place of the music.
        game.Tap("Resume");
        Assert.Equal((AudioBus.Music, "bg_music_harvest_farm", 0.7f), audio.Played[^1]);
    }
}
