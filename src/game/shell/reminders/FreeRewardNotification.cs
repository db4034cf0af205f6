/*
 * Supplies gift reminders for one, two and three days ahead. The base class works out the time
 * from the player's saved first entry, and the subclasses set only the ID and the day.
 */
using CodeBase.UserData;
using DravikPushNotifications;

namespace CodeBase.Notifications;

/// <summary>Tells of the daily gifts, a little before the time of day at which the player last began to play.</summary>
public abstract class FreeRewardNotification(IUserDataProvider<MetaUserModel> meta, IClock clock) : NotificationInfo
{
    private static readonly TimeSpan Lead = TimeSpan.FromMinutes(30);

    public abstract int Days { get; }

    public override string Title => "🎁Freebies await!🎁";

    public override string Body => "Free gifts are ready to be collected!";

    public override DateTime GetNextPushTime()
    {
        var usualTime = meta.Data.LastDayFirstEnterDeviceTime.TimeOfDay;
        // Counts from today's midnight, so the hour of scheduling doesn't matter. After a first
        // entry at 09:10, the two-day reminder comes at 08:40 the day after tomorrow. After one at
        // 00:20 it comes at 00:00, since taking off the lead would land on the day before.
        return clock.Now.Date.AddDays(Days) + (usualTime > Lead ? usualTime - Lead : TimeSpan.Zero);
    }
}

public sealed class FreeRewardNotificationDay1(IUserDataProvider<MetaUserModel> meta, IClock clock) : FreeRewardNotification(meta, clock)
{
    public override int ID => 11;

    public override int Days => 1;
}

public sealed class FreeRewardNotificationDay2(IUserDataProvider<MetaUserModel> meta, IClock clock) : FreeRewardNotification(meta, clock)
{
    public override int ID => 12;

    public override int Days => 2;
}

public sealed class FreeRewardNotificationDay3(IUserDataProvider<MetaUserModel> meta, IClock clock) : FreeRewardNotification(meta, clock)
{
    public override int ID => 13;

    public override int Days => 3;
}
