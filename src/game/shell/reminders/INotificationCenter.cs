namespace DravikPushNotifications;

/// <summary>The port to the device's local notifications.</summary>
public interface INotificationCenter
{
    void Initialize();

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification, in place of an earlier one with its id.</summary>
    void Send(LocalNotification notification);

    void CancelDisplayed(int id);

    void CancelScheduled(int id);

    /// <summary>Removes every notification, whether shown or scheduled.</summary>
    void CancelAll();

    /// <summary>Asks the player, where the device needs that.</summary>
    IPermissionRequest RequestPermission();
}

public interface IPermissionRequest
{
    PermissionStatus Status { get; }
}

public enum PermissionStatus
{
    RequestPending,
    Allowed,
    Denied,
}

public enum NotificationImportance
{
    Low,
    Default,
    High,
}

public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <summary><paramref name="FireTime"/> is the device's local time.</summary>
public sealed record LocalNotification(
    int Id, string ChannelId, string Title, string Text, DateTime FireTime, TimeSpan? RepeatInterval, string SmallIcon, string LargeIcon);
