/*
 * Checks which reminders the game leaves in the notification file when it loses focus or quits,
 * and that they are gone once it is back. The tests read that file from the data folder, so they
 * see what is stored outside the game's memory.
 */
using CodeBase.UserData;
using Newtonsoft.Json.Linq;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Shell;

public sealed class ReminderTests
{
    /// <summary>
    /// The gift reminder comes half an hour before the day's first start: 19:45 gives 19:15. For
    /// 00:10 it stops at 00:00 instead of slipping into the day before.
    /// </summary>
    [Theory]
    [InlineData("19:45", "19:15")]
    [InlineData("00:10", "00:00")]
    public void Reminders_are_pending_only_while_the_game_is_out_of_focus(string firstStart, string giftTime)
    {
        using var game = TestGame.InLobby();
        var today = game.Clock.Now.Date;
        game.Saved<MetaUserModel>().LastDayFirstEnterDeviceTime = today + TimeSpan.Parse(firstStart);
        Assert.Empty(Pending(game.DataFolder));

        game.SetFocus(false);

        // Reminders 1, 3 and 7 count their days from the moment focus was lost; 11 to 13 fire at
        // the gift's time on the next three days.
        var (now, gift) = (game.Clock.Now, today + TimeSpan.Parse(giftTime));
        var pending = Pending(game.DataFolder);
        Assert.Equal(
            [
                (1, now.AddDays(1)), (3, now.AddDays(3)), (7, now.AddDays(7)),
                (11, gift.AddDays(1)), (12, gift.AddDays(2)), (13, gift.AddDays(3)),
            ],
            pending.Select(reminder => ((int)reminder["id"]!, (DateTime)reminder["fire_time"]!)));
        Assert.Equal("🙌You're almost to the Harvest Farm. Why not do it now?🙌", (string?)pending[0]["text"]);

        game.SetFocus(true);
        Assert.Empty(Pending(game.DataFolder));
    }

    [Fact]
    public void Quitting_schedules_them_until_the_next_start_and_the_last_season_promises_no_next()
    {
        using var folder = new TemporaryFolder();
        // Disposing the game stands for quitting. Reminder 1, which names the next season, is
        // absent because this player is in the last one.
        TestGame.InLobby(new() { Season = "frost_village" }, new() { DataFolder = folder.Path }).Dispose();
        Assert.Equal([3, 7, 11, 12, 13], Pending(folder.Path).Select(reminder => (int)reminder["id"]!));

        using var game = TestGame.Launch(new() { DataFolder = folder.Path });
        Assert.Empty(Pending(folder.Path));
    }

    private static JArray Pending(string dataFolder)
    {
        // The file is read without a check, so it has to exist even when nothing is pending, and
        // each call also verifies that it holds exactly one channel.
        var file = JObject.Parse(File.ReadAllText(Path.Combine(dataFolder, LocalNotificationCenter.FileName)));
        Assert.Equal("channel_id", (string?)Assert.Single(file["channels"]!)["id"]);
        return (JArray)file["pending"]!;
    }
}
