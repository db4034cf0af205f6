/*
 * Turns a list of reminders into device notifications and withdraws them again. ScheduleAll asks
 * each reminder whether it must be sent, and passes on those that agree to the subclass's
 * ScheduleNotification. Initialize has to come before any scheduling, because it registers the
 * channel that the notifications name.
 */
namespace DravikPushNotifications;

/// <summary>Schedules and cancels a list of reminders on one kind of device.</summary>
public abstract class NotificationsScheduler(List<NotificationInfo> notifications)
{
    public abstract void Initialize();

    public virtual void CancelAll() => notifications.ForEach(CancelNotification);

    public abstract void ScheduleNotification(NotificationInfo notificationInfo);

    public abstract void CancelNotification(NotificationInfo notificationInfo);

    public void ScheduleAll() => notifications.ForEach(CheckNotificationIsActiveAndSchedule);

    /// <summary>
    /// The condition is checked only here; a direct call of ScheduleNotification goes past it.
    /// </summary>
    public void CheckNotificationIsActiveAndSchedule(NotificationInfo notificationInfo)
    {
        if (notificationInfo.MustBeSent())
        {
            ScheduleNotification(notificationInfo);
        }
    }
}

/// <summary>The scheduler for a device whose notifications go through channels.</summary>
public sealed class AndroidNotificationsScheduler(List<NotificationInfo> notifications, INotificationCenter center, IClock clock)
    : NotificationsScheduler(notifications)
{
    private const string AndroidChanelID = "channel_id";
    private const string NotificationsChannel = "Notifications Channel";
    private const string GenericNotifications = "Generic notifications";
    private const string SmallIcon = "icon_small";
    private const string LargeIcon = "icon_large";

    public override void Initialize()
    {
        center.Initialize();
        center.RegisterChannel(new(AndroidChanelID, NotificationsChannel, GenericNotifications, NotificationImportance.High));
    }

    public override void CancelAll()
    {
        // This also clears notifications whose IDs are not in the list, which the base method
        // would not reach.
        center.CancelAll();
        base.CancelAll();
    }

    public override void ScheduleNotification(NotificationInfo notificationInfo)
    {
        var time = notificationInfo.GetNextPushTime();
        // A time that is past or exactly now is dropped, so a reminder can return
        // DateTime.MinValue to say that it has no time.
        if (time <= clock.Now)
        {
            return;
        }

        // A reminder that repeats but keeps the default interval is sent with a null interval,
        // like one that doesn't repeat.
        var repeats = notificationInfo.Repeats && notificationInfo.RepeatIntervalAndroidOnly != TimeSpan.MinValue;
        TimeSpan? interval = repeats ? notificationInfo.RepeatIntervalAndroidOnly : null;
        center.Send(
            new(notificationInfo.ID, AndroidChanelID, notificationInfo.Title, notificationInfo.Body, time, interval, SmallIcon, LargeIcon));
    }

    public override void CancelNotification(NotificationInfo notificationInfo)
    {
        center.CancelDisplayed(notificationInfo.ID);
        center.CancelScheduled(notificationInfo.ID);
    }
}
