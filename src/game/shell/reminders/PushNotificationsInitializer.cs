/*
 * Creates the six reminders through the container, checks that their IDs differ, and gives the
 * list to a PushNotifications component, which schedules and cancels them from then on. A
 * component already in the scene is used first; otherwise a host is created for it.
 */
using DravikPushNotifications;

namespace CodeBase.Notifications;

/// <summary>Hands the game's reminders to their host object, once.</summary>
public sealed class PushNotificationsInitializer(Context container, SceneManager scenes) : IInitializable
{
    private bool _isInitialized;

    public void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        List<NotificationInfo> reminders =
        [
            container.Instantiate<EveryDayNotificationDay1>(),
            container.Instantiate<EveryDayNotificationDay3>(),
            container.Instantiate<EveryDayNotificationDay7>(),
            container.Instantiate<FreeRewardNotificationDay1>(),
            container.Instantiate<FreeRewardNotificationDay2>(),
            container.Instantiate<FreeRewardNotificationDay3>(),
        ];
        // Two reminders with one ID would replace each other when scheduled. Six reminders with
        // five distinct IDs stop here.
        if (reminders.DistinctBy(reminder => reminder.ID).Count() < reminders.Count)
        {
            throw new InvalidOperationException("Notification with same ID already exists!");
        }

        (scenes.Root.FindInChildren<PushNotifications>() ?? CreateHost()).Initialize(reminders);
        // Set last, so that after an exception the next call tries again.
        _isInitialized = true;
    }

    private PushNotifications CreateHost()
    {
        var template = new Template(nameof(PushNotifications), () => new Node().With(new PushNotifications()));
        return container.InstantiateTemplate(template, scenes.Persistent).Get<PushNotifications>();
    }
}
