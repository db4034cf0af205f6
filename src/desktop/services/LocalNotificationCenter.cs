using DravikPushNotifications;

namespace TrinketTrail.Desktop;

/// <summary>Records the channels and the pending reminders in <c>notifications.json</c>. It shows none of them.</summary>
public sealed class LocalNotificationCenter(Application application, FrameLoop loop) : INotificationCenter, ILateTickable, IDisposable
{
    public const string FileName = "notifications.json";

    private readonly OrderedDictionary<string, NotificationChannel> _channels = [];
    private readonly OrderedDictionary<int, LocalNotification> _pending = [];
    private bool _hasChanges;

    // What an earlier run has recorded is not read back: the game cancels it all as it starts.
    public void Initialize() => _hasChanges = true;

    public void RegisterChannel(NotificationChannel channel)
    {
        _channels[channel.Id] = channel;
        _hasChanges = true;
    }

    public void Send(LocalNotification notification)
    {
        // Without a kind the time is written as the device's clock shows it, with no offset.
        _pending[notification.Id] = notification with { FireTime = DateTime.SpecifyKind(notification.FireTime, DateTimeKind.Unspecified) };
        _hasChanges = true;
    }

    public void CancelDisplayed(int id)
    {
    }

    public void CancelScheduled(int id) => _hasChanges |= _pending.Remove(id);

    public void CancelAll()
    {
        _hasChanges |= _pending.Count > 0;
        _pending.Clear();
    }

    public IPermissionRequest RequestPermission()
    {
        var request = new PermissionRequest();
        loop.Post(() => request.Status = PermissionStatus.Allowed);
        return request;
    }

    public void LateTick() => WriteChanges();

    public void Dispose() => WriteChanges();

    /// <summary>All the changes of a frame, or of the quit, share one write.</summary>
    private void WriteChanges()
    {
        if (!_hasChanges)
        {
            return;
        }

        _hasChanges = false;
        try
        {
            var text = ServiceJson.Indented(new { Channels = _channels.Values, Pending = _pending.Values });
            AtomicFile.Write(Path.Combine(application.DataFolder, FileName), text);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            loop.Log.Warning($"The reminders could not be recorded: {exception.Message}");
        }
    }

    private sealed class PermissionRequest : IPermissionRequest
    {
        public PermissionStatus Status { get; set; } = PermissionStatus.RequestPending;
    }
}
