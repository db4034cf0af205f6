/*
 * Follows the game from its start to its first playable scene, including starts where something is
 * missing, broken or too slow. Each test prepares a test game, with a chosen player state, device
 * or binding, then starts it and runs frames until it is ready or a set time has passed. Errors
 * that a test foresees are declared before they can occur, because an undeclared one makes a step
 * of the game throw. The last test checks that rule itself.
 */
using CodeBase.GameCore;
using CodeBase.UserData;
using CodeBase.Valuables;
using Infrastructure;
using R3;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Shell;

public sealed class BootTests
{
    [Fact]
    public void The_first_start_leads_to_the_first_episode_and_later_ones_to_the_lobby()
    {
        using var game = new TestGame().Start();
        // Taken before any frame runs, so the saved first entry can be compared with the launch
        // rather than with the end of the boot.
        var launchTime = game.Clock.Now;
        Assert.Contains("Loading...", game.Texts);
        game.RunUntilReady();

        Assert.Equal(("Game", 100, 5), (game.Scene, game.Coins, game.Lives));
        Assert.Equal(new("pirate_island", 1), game.Saved<GameProgressFacade>().EpisodeHistory.LastOpenedSeasonEpisode);
        var first = game.Saved<MetaUserModel>().FirstEnterGameDeviceTime;
        Assert.Equal(launchTime, first, TimeSpan.FromSeconds(1));

        // An hour later the stored entry of the day is still the first one. The restart a day
        // later moves it to the current time, while the very first entry keeps its value.
        Assert.Equal("Lobby", game.Restart(TimeSpan.FromHours(1)).Scene);
        Assert.Equal(first, game.Saved<MetaUserModel>().LastDayFirstEnterDeviceTime);

        game.Restart(TimeSpan.FromDays(1));
        Assert.Equal(game.Clock.Now, game.Saved<MetaUserModel>().LastDayFirstEnterDeviceTime, TimeSpan.FromSeconds(1));
        Assert.Equal(first, game.Saved<MetaUserModel>().FirstEnterGameDeviceTime);
    }

    [Fact]
    public void Only_the_kinds_that_the_player_lacks_are_granted_and_all_but_lives_are_announced()
    {
        // Zero coins still count as having the kind, so the usual 100 are not granted. Lives are
        // missing and rise to 5.
        using var game = new TestGame(new() { Coins = 0 }).Start();
        // The grants happen during the boot, so the subscription has to come before the game runs
        // on. A grant of lives in this list would make the cast to a booster reward below throw.
        using var grants = game.Resolve<IEconomyEvents>().OnEconomy.Select(grant => grant.receive.Single()).ToLiveList();
        game.RunUntilReady();

        Assert.Equal((0, 5), (game.Coins, game.Lives));
        Assert.Equal(Enum.GetValues<BoosterType>(), grants.Cast<RewardBooster>().Select(reward => reward.BoosterType).Order());
    }

    [Fact]
    public void A_publishers_kit_that_never_starts_holds_the_boot_for_fifteen_seconds()
    {
        using var game = new TestGame(new()).ExpectError("timed out").Start(binder => binder.Instance<IPublisherKit>(new StalledKit()));
        // Just short of the fifteen-second limit nothing has been logged yet. After it the boot
        // logs one error and still reaches the lobby.
        game.RunSeconds(14.9);
        Assert.Empty(game.Errors);

        Assert.Equal("Lobby", game.RunUntilReady().Scene);
        Assert.Equal(["Initialization FetchRemote timed out."], game.Errors);
    }

    [Fact]
    public void The_boot_goes_on_when_the_remote_configuration_is_broken()
    {
        using var game = new TestGame(new()).ExpectError("Initialization An error occurred: ");
        // The file is written before the start, because the boot is what reads it.
        File.WriteAllText(Path.Combine(game.DataFolder, "remote-config.json"), "{ broken");

        Assert.Equal("Lobby", game.Start().RunUntilReady().Scene);
        Assert.Single(game.Errors);
    }

    [Theory]
    [InlineData("Resources/Profiles/ProfileSerializeModels.json")]
    [InlineData("Resources/Sheets/ValuablesInitialSheetData.json")]
    [InlineData("Resources/EpisodesDynamicObjects/pirate_island/Episode_1/HiddenObject.json")]
    [InlineData("seasons/pirate_island/environments/1.json")]
    [InlineData("catalogue.json")]
    public void Missing_content_is_logged_and_the_overlay_says_that_loading_failed(string missing)
    {
        // The content is copied first, so that deleting a file leaves the shipped folder whole for
        // other tests.
        using var content = new TemporaryFolder().CopyFrom(Launcher.ShippedContent);

        File.Delete(content[missing]);
        using var game = new TestGame(device: new() { ContentFolder = content.Path }).ExpectError("").Start();
        game.RunSeconds(2);

        Assert.True(game.CanTap(game.Find("LoadingFailed")));
        Assert.NotEmpty(game.Errors);
    }

    [Fact]
    public void An_error_that_was_not_expected_fails_the_test_game()
    {
        using var game = TestGame.InLobby().ExpectError("harmless");
        // Logging alone does not throw; the next step does. The first error contains the declared
        // text and passes, the second does not and surfaces as an exception that carries its
        // message.
        game.Engine.Log.Error("a harmless one");
        game.Step();
        game.Engine.Log.Error("a real one");
        Assert.Contains("a real one", Assert.Throws<InvalidOperationException>(game.Step).Message);
    }

    private sealed class StalledKit : IPublisherKit
    {
        /// <summary>
        /// Stays false for good, so whatever waits for the kit can only be released by a time
        /// limit.
        /// </summary>
        public bool IsInitialized => false;
    }
}
