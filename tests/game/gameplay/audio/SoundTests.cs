/*
 * Brings an episode to a loss, by time or by slots, then goes through the lobby into another
 * season and reads the host's audio record at each stop. The steps must keep their order, because
 * each music check belongs to the scene reached just before it.
 */
using CodeBase.Audio;
using Infrastructure;

namespace TrinketTrail.Tests.Gameplay;

public sealed class SoundTests
{
    [Theory]
    [InlineData("WindowOutOfSlots")]
    [InlineData("WindowOutOfTime")]
    public void A_loss_sounds_once_without_ending_the_music_which_the_lobby_silences_and_each_season_has_its_own(string window)
    {
        using var game = TestGame.InEpisode("harvest_farm", 2);
        var audio = game.Host.Audio;
        if (window == "WindowOutOfTime")
        {
            game.RunOutOfTime();
        }
        else
        {
            new Bot(game).RunOutOfSlots();
        }

        game.RunSeconds(1);
        Assert.Equal(window, game.TopWindow?.Node.Name);
        // Assert.Single fails on no match as well as on two, so a silent loss and a repeated sound
        // both fail; the second run beforehand gives a repeat time to appear.
        Assert.Single(audio.Played, played => played.Clip == AudioClipName.Deadlock);
        Assert.DoesNotContain(audio.Played, played => played.Clip == AudioClipName.Win);
        Assert.Equal("bg_music_harvest_farm", audio.Music);

        game.Tap("Home").RunUntil(() => game.Scene == "Lobby");
        Assert.Null(audio.Music);

        game.Resolve<IEpisodeLauncher>().LaunchMostRecentClassicInSeason("pirate_island");
        game.RunUntil(() => game.Scene == "Game" && game.IsReady);
        Assert.Equal("bg_music_pirate_island", audio.Music);
    }
}
