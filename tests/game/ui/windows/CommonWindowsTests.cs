/*
 * Follows the common windows from the tap that opens them to their effect on lives, scene,
 * vibration or scroll position. Tests tap through a running game and wait on a condition or a
 * fixed time before checking. Where a value has to be saved, the game is restarted and the value
 * read from the new run.
 */
using CodeBase.GameCore;
using CodeBase.Lobby;
using CodeBase.Windows;
using DravikUIManagement;
using Message;

namespace TrinketTrail.Tests.UI;

public sealed class CommonWindowsTests
{
    [Fact]
    public void Giving_up_can_be_declined_and_otherwise_costs_one_life_and_leads_to_the_lobby()
    {
        using var game = TestGame.InEpisode("pirate_island", 6);
        game.Tap("Pause").Tap("Home").Tap("WindowConfirmLoseLife/Close").Tap("Resume");
        game.RunUntil(() => game.Resolve<IWindowsService>().AllClosedAndNotOpening);
        Assert.Equal(5, game.Lives);

        game.Tap("Pause").Tap("Home").Tap("Confirm");
        game.RunUntil(() => game.Scene == "Lobby");
        // Lives are read after a restart, so the step from 5 to 4 must have been saved and not
        // only shown.
        Assert.Equal(4, game.Restart().Lives);
    }

    /// <summary>
    /// With one life the restart is answered by a plain message, with two by the question whether
    /// to lose one. The pause window stays open beneath either.
    /// </summary>
    [Theory]
    [InlineData(1, typeof(WindowModal))]
    [InlineData(2, typeof(WindowConfirmLoseLife))]
    public void Restarting_from_the_pause_window_needs_a_life_to_spare(int lives, Type answer)
    {
        using var game = TestGame.InEpisode("pirate_island", 6, new() { Lives = lives });
        game.Tap("Pause").Tap("Restart");
        Assert.IsType(answer, game.TopWindow);
        Assert.Single(game.All<WindowPause>());
    }

    [Fact]
    public void Vibration_stays_off_after_a_restart_until_it_is_switched_on_again()
    {
        using var game = TestGame.InLobby();
        game.Tap("Settings").Tap("Haptic").Restart();
        List<Pulse> pulses = [];
        game.Engine.Vibration.Played += pulses.Add;
        FindAnItem();
        Assert.Empty(pulses);

        game.Tap("Settings").Tap("Haptic");
        FindAnItem();
        // The one pulse also proves that the list was listening, so its emptiness before came from
        // the setting.
        Assert.Equal(0.05f, Assert.Single(pulses).Seconds);

        void FindAnItem() => game.Resolve<IMessageBrokerService>().Publish(new MessageItemFound());
    }

    [Fact]
    public void The_shop_window_scrolls_to_the_block_that_was_asked_for()
    {
        using var game = TestGame.InLobby();
        game.Resolve<IWindowsService>().OpenInCurrentLayer<WindowShopScroll, ShopPayload>(new(ShopPackFocus.Lives));
        game.RunSeconds(1);
        var lives = game.All<ShopBlocks>().Single().Lives;
        var view = lives.FindInParents<ScrollView>()!.Bounds;
        // Two opposite corners inside the view mean that the whole block is visible, not just its
        // edge.
        Assert.True(view.Contains(lives.WorldRect.Min) && view.Contains(lives.WorldRect.Max));
    }
}
