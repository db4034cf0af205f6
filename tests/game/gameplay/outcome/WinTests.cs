/*
 * Checks what a won episode pays, saves and shows, and how the player gets from the win window to
 * the lobby or the next episode. Most tests skip the play: Won publishes the cheat completion
 * message and runs until the win window is on top, at which point its buttons have yet to appear.
 * Coins start at 100 and a win adds 25, so 125 stands for one reward and 150 for a doubled one.
 * The tests with throwing listeners check that a failure on the way does not trap the player.
 */
using CodeBase.Audio;
using CodeBase.GameCore;
using CodeBase.UserData;
using DravikUIManagement;
using EffectsRewards;
using Message;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Gameplay;

public sealed class WinTests
{
    private const string Island = "pirate_island";

    [Fact]
    public void The_last_find_banks_the_win_at_once_and_the_window_follows_with_its_sound()
    {
        using var game = TestGame.InEpisode(Island, 2);
        var (bot, messages) = (new Bot(game), game.Hear<IEpisodeProgressMessage>());

        // Ends with the last item taken from the field, before the window opens. Coins and
        // progress must already be stored by then, while touches are locked and the win sound is
        // still to come.
        bot.PlayUntil(() => !bot.ItemsOnField.Any());
        Assert.Equal((125, 3, true), (game.Coins, NextEpisode(game), game.Resolve<ITouchLocker>().IsLocked));
        Assert.DoesNotContain(game.Host.Audio.Played, played => played.Clip == AudioClipName.Win);

        Assert.Equal(1.5, game.SecondsUntil(() => bot.HasWon), 0.04);
        Assert.Equal(AudioClipName.Win, game.Host.Audio.Played[^1].Clip);
        // The order matters as well as the set: goals complete, win, progress increased, finished.
        // The test with the broken listener cuts this sequence at its third message.
        Assert.Equal(
            [
                typeof(EpisodeAllGoalsCompleteMessage), typeof(EpisodeWinMessage),
                typeof(EpisodeFinishedAndIncreasedLevelProgressMessage), typeof(EpisodeFinishedMessage),
            ],
            messages.Select(heard => heard.Message.GetType()));

        game.Restart();
        Assert.Equal((125, 3), (game.Coins, NextEpisode(game)));
    }

    [Fact]
    public void A_win_counts_once_and_its_window_offers_no_way_out_until_the_reward_has_flown()
    {
        using var game = Won(2);
        // A second completion of the same episode must be ignored, or the coins would reach 150
        // and the progress would move past episode 3.
        game.Resolve<IMessageBrokerService>().Publish(new EpisodeCheatModeCompleteMessage());
        // Something else comes on top of the win window and leaves again. Waiting for both changes
        // puts the measurement below at the moment the window is back and touches are unlocked.
        game.RunUntil(() => game.TopWindow is not WindowEpisodeWin);
        game.RunUntil(() => game.TopWindow is WindowEpisodeWin && !game.Resolve<ITouchLocker>().IsLocked);

        game.PressKey(Key.Escape);
        Assert.Equal(1.8, game.SecondsUntil(() => game.Shows("Next")), 0.1);

        game.Tap("Home").RunUntilReady();
        Assert.Equal(("Lobby", 125, 3, 5), (game.Scene, game.Coins, NextEpisode(game), game.Lives));
    }

    /// <summary>
    /// Winning episode 9 leads to episode 10 of the same season, and winning episode 10 leads to
    /// the first episode of harvest_farm.
    /// </summary>
    [Theory]
    [InlineData(9, "Next Episode", Island, 10)]
    [InlineData(10, "Next Season", "harvest_farm", 1)]
    public void Next_leads_through_an_interstitial_to_a_fresh_episode(int episode, string caption, string nextSeason, int nextEpisode)
    {
        using var game = Won(episode);
        var started = game.Hear<EpisodeStartedMessage>();
        game.RunUntil(() => game.Shows("Next"));
        Assert.Equal(caption, game.TextOf("Next"));
        // The first argument is the expected answer: the unlock text must appear in the row that
        // changes season and be absent in the other.
        Assert.Equal(nextSeason != Island, game.Texts.Contains("Harvest Farm  <color=#52EA00>Unlocked!</color>"));

        game.Tap("Next").RunUntil(() => game.All<FullScreenAd>().Any(), limitSeconds: 1);
        new Bot(game).PlayUntil(() => started.Count > 0);

        Assert.Equal(new(nextSeason, nextEpisode), started[0].Message.EpisodeSettings.SeasonEpisode);
        // One view per goal and a count starting at 0 show that nothing of the won episode was
        // carried over.
        Assert.Equal(game.GoalIds.Count, game.All<GoalView>().Count());
        Assert.Equal($"0/{game.FieldItems.Count(item => item.Model.IsGoal)}", game.TextOf("TotalGoal"));
    }

    [Fact]
    public void A_video_doubles_the_reward_once_and_spares_the_interstitial()
    {
        using var game = Won(9);
        var started = game.Hear<EpisodeStartedMessage>();
        game.RunUntil(() => game.Shows("Next"));

        game.Tap("Double it").RunUntil(() => game.All<FullScreenAd>().Any());
        game.RunSeconds(6);
        new Bot(game).PlayUntil(() => game.Coins != 125);
        Assert.Equal("Claimed", game.TextOf("Double it"));

        // The second tap on the claimed button must add nothing, so the coins end at 100 + 2 × 25
        // = 150. The next episode has to start within three seconds, with no ad in between.
        game.Tap("Double it").Tap("Next").RunUntil(() => started.Count > 0, limitSeconds: 3);
        Assert.Empty(game.All<FullScreenAd>());
        Assert.Equal(150, game.Coins);
    }

    [Fact]
    public void A_win_that_fails_halfway_leaves_input_unlocked()
    {
        using var game = TestGame.InEpisode(Island, 2).ExpectError("listener broke");
        var broker = game.Resolve<IMessageBrokerService>();
        // Throws in the middle of the win's messages, after the win itself has been announced but
        // before the final one.
        broker.Receive<EpisodeFinishedAndIncreasedLevelProgressMessage>().Subscribe(_ => throw new IOException("listener broke"));

        broker.Publish(new EpisodeCheatModeCompleteMessage());
        game.Step();

        Assert.Single(game.Errors);
        Assert.False(game.Resolve<ITouchLocker>().IsLocked);
    }

    [Fact]
    public void A_reward_effect_that_fails_still_lets_the_player_go_on()
    {
        using var game = Won(2).ExpectError("effect broke");
        var broker = game.Resolve<IMessageBrokerService>();
        // Subscribed once the win window is up and the coins are banked, so only the flying reward
        // breaks and the total stays at 125.
        broker.Receive<MessageRewardReceiveAnimation>().Subscribe(_ => throw new IOException("effect broke"));

        game.RunUntil(() => game.Shows("Next"));
        game.Tap("Home").RunUntilReady();

        Assert.Single(game.Errors);
        Assert.Equal(("Lobby", 125), (game.Scene, game.Coins));
    }

    [Fact]
    public void A_question_that_was_opening_at_the_moment_of_the_win_cannot_cost_a_life()
    {
        using var game = TestGame.InEpisode(Island, 2);
        game.Tap("Back").RunUntil(() => game.Resolve<IWindowsService>().IsWindowOpening);
        game.Resolve<IMessageBrokerService>().Publish(new EpisodeCheatModeCompleteMessage());
        game.RunSeconds(1);

        // Taps the place where the button stands instead of asking for it by name, so the touch
        // goes to whatever is there after the win.
        game.Tap(game.ScreenPointOf(game.Find("Confirm")));
        game.RunSeconds(1);

        Assert.Equal((5, true), (game.Lives, new Bot(game).HasWon));
    }

    private static TestGame Won(int episode)
    {
        var game = TestGame.InEpisode(Island, episode);
        game.Resolve<IMessageBrokerService>().Publish(new EpisodeCheatModeCompleteMessage());
        game.RunUntil(() => game.TopWindow is WindowEpisodeWin);
        return game;
    }

    /// <summary>
    /// Reads the pirate_island progress alone; after a win it is the number of the episode to play
    /// next.
    /// </summary>
    private static int NextEpisode(TestGame game) =>
        game.Saved<GameProgressFacade>().EpisodesProgressClassicDictionary[Island].CurrentEpisode;
}
