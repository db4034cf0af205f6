/*
 * Checks how the game moves between lobby and episodes when requests overlap, fail or come late.
 * The tests send requests through the launcher, the state machine or the scene loader, then run
 * frames and watch the messages that announce an entered state. Since a switch takes several
 * frames, the moment at which a request comes decides whether it is ignored, replaces an earlier
 * one or starts a new switch.
 */
using CodeBase.GameCore;
using CodeBase.UserData;
using Dravik.Core;
using Infrastructure;
using Infrastructure.Loader;
using Message;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Shell;

public sealed class SceneSwitchTests
{
    private const string Season = "pirate_island";

    [Fact]
    public void Further_requests_during_a_switch_are_ignored()
    {
        using var game = TestGame.InLobby(new() { Episode = 6 });
        var entered = new List<Type>();
        game.Resolve<IMessageBrokerService>().Receive<IStateEnteredMessage>().Subscribe(message => entered.Add(message.StateType));
        var launcher = game.Resolve<EpisodeLauncher>();

        game.Tap("Play");
        // Both kinds of request are repeated before each frame until the state has been entered,
        // so no moment of the switch is left untested. Meanwhile no episode may count as opened.
        while (entered.Count == 0)
        {
            launcher.LaunchMostRecentClassicInSeason(Season);
            launcher.Exit();
            Assert.False(launcher.IsEpisodeOpened(out _));
            game.Step();
        }

        game.RunUntilReady().RunSeconds(1);
        Assert.Equal([typeof(GameSceneState)], entered);
        // Adding a season that exists returns its progress. A single attempt shows that the
        // repeated launches were not counted.
        Assert.Equal(1, game.Saved<GameProgressFacade>().AddSeason(Season).Attempts);

        // The first exit starts the switch, and the second exit and the launch fall into it. The
        // episode counts as closed at once, before a frame has run.
        launcher.Exit();
        launcher.Exit();
        launcher.LaunchMostRecentClassicInSeason(Season);
        Assert.False(launcher.IsEpisodeOpened(out _));
        game.RunUntilReady().RunSeconds(1);
        Assert.Equal([typeof(GameSceneState), typeof(LobbySceneState)], entered);
    }

    [Fact]
    public void A_switch_that_failed_no_longer_holds_back_the_next_request()
    {
        using var content = new TemporaryFolder().CopyFrom(Launcher.ShippedContent);

        // Only episode 7 loses its file, so the game can still start in episode 6 and fail on the
        // way to the next.
        File.Delete(content[$"Resources/EpisodesDynamicObjects/{Season}/Episode_7/HiddenObject.json"]);
        using var game = TestGame.InEpisode(Season, 6, device: new() { ContentFolder = content.Path }).ExpectError("episode: 7");
        var launcher = game.Resolve<EpisodeLauncher>();
        // Raising the progress makes 7 the most recent episode, so the launch below asks for the
        // one that can't load.
        game.Saved<GameProgressFacade>().IncrementEpisode(Season);

        launcher.LaunchMostRecentClassicInSeason(Season);
        game.RunSeconds(1);
        Assert.Contains("Loading failed", game.Texts);

        // If the failed switch still counted as running, this request would be ignored and the
        // game would stay under the overlay.
        launcher.Exit();
        game.RunUntilReady();
        Assert.Equal("Lobby", game.Scene);
        Assert.DoesNotContain("Loading failed", game.Texts);
    }

    [Fact]
    public void The_next_episode_keeps_the_scene_and_is_announced_behind_the_overlay_after_a_quarter_second()
    {
        using var game = TestGame.InEpisode(Season, 6);
        var (scene, launcher) = (game.Engine.Scenes.Active, game.Resolve<EpisodeLauncher>());
        game.Saved<GameProgressFacade>().IncrementEpisode(Season);

        launcher.LaunchMostRecentClassicInSeason(Season);
        // Just short of the quarter second, the overlay is already up while the launcher still
        // reports episode 6.
        game.RunSeconds(0.24);
        Assert.Single(game.All<LoaderView>());
        Assert.Equal(6, OpenEpisode());

        game.RunUntilReady();
        // The same scene object must still be active: going from one episode to the next does not
        // load the scene anew.
        Assert.Same(scene, game.Engine.Scenes.Active);
        Assert.Equal(7, OpenEpisode());
        Assert.Equal(new SeasonEpisode(Season, 7), game.Restart().Saved<GameProgressFacade>().EpisodeHistory.LastOpenedSeasonEpisode);

        // Gives null when no episode is open, so a closed launcher can't pass for any episode
        // number.
        int? OpenEpisode() => launcher.IsEpisodeOpened(out var settings) ? settings.SeasonEpisode.Episode : null;
    }

    [Fact]
    public void An_entry_that_is_still_waiting_announces_the_episode_of_the_latest_enter()
    {
        using var game = TestGame.InEpisode(Season, 6);
        var announced = new List<int>();
        game.Resolve<IMessageBrokerService>().Receive<GameStateEnteredMessage>()
            .Subscribe(message => announced.Add(message.EpisodeSettings.SeasonEpisode.Episode));
        var (machine, settings) = (game.Resolve<IGameStateMachine>(), game.Resolve<IEpisodeSettingsFactory>());

        // The first entry is still waiting when the second replaces its episode. Both entries
        // finish, but each announces the latest settings, hence 8 twice and never 7.
        machine.Enter<GameSceneState, GameScenePayload>(new(settings.Create<EpisodeSettingsClassic>(Season, 7)));
        game.Step();
        machine.Enter<GameSceneState, GameScenePayload>(new(settings.Create<EpisodeSettingsClassic>(Season, 8)));
        game.RunUntilReady().RunSeconds(1);
        Assert.Equal([8, 8], announced);
    }

    [Fact]
    public void A_delayed_switch_to_a_scene_that_does_not_exist_keeps_the_scene_and_says_that_loading_failed()
    {
        using var game = TestGame.InLobby().ExpectError("Nowhere");
        // The callback must not run for a scene that failed to load. With a delay of 0.5 seconds
        // nothing is logged at 0.45, and the error has appeared by 0.65.
        game.Resolve<ISceneLoader>().LoadScene("Nowhere", () => Assert.Fail("It can't have loaded."), delaySeconds: 0.5f);
        game.RunSeconds(0.45);
        Assert.Empty(game.Errors);

        game.RunSeconds(0.2);
        Assert.Equal("Lobby", game.Scene);
        Assert.Contains("Loading failed", game.Texts);
    }
}
