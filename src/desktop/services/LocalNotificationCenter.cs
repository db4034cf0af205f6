using DravikPushNotifications;

namespace TrinketTrail.Desktop;

/// <summary>
/// Records the channels and the pending reminders in <c>notifications.json</c>. It shows none of them. The file is written on a
/// worker: a write waits for the disk, which held the first frame up by 200 ms and more now and then.
/// </summary>
public sealed class LocalNotificationCenter(Application application, FrameLoop loop, IWorkers workers)
    : INotificationCenter, ILateTickable, IDisposable
{
    public const string FileName = "notifications.json";

    private readonly OrderedDictionary<string, NotificationChannel> _channels = [];
    private readonly OrderedDictionary<int, LocalNotification> _pending = [];
    private bool _hasChanges;
    private Task<Exception?>? _writing;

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

    /// <summary>All the changes since the last write share the next one, which begins once that last one has ended.</summary>
    public void LateTick()
    {
        // Let go of first: a fault that is not the disk's reaches the loop's guard once, and the next change is still written.
        if (_writing is { IsCompleted: true } written)
        {
            _writing = null;
            Report(written.Result);
        }

        if (_writing is null && _hasChanges)
        {
            var write = BeginWrite();
            _writing = workers.Run(write);
        }
    }

    /// <summary>What changed last is written before the game quits.</summary>
    public void Dispose()
    {
        if (_writing is { } writing)
        {
            _writing = null;
            Report(writing.Result);
        }

        if (_hasChanges)
        {
            Report(BeginWrite()());
        }
    }

    /// <summary>Takes what is to be written on the loop; the write that it returns may run anywhere.</summary>
    private Func<Exception?> BeginWrite()
    {
        _hasChanges = false;
        var recorded = new { Channels = _channels.Values.ToList(), Pending = _pending.Values.ToList() };
        var file = Path.Combine(application.DataFolder, FileName);
        return () =>
        {
            try
            {
                AtomicFile.Write(file, ServiceJson.Indented(recorded));
                return null;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return exception;
            }
        };
    }

    private void Report(Exception? failure)
    {
        if (failure is not null)
        {
            loop.Log.Warning($"The reminders could not be recorded: {failure.Message}");
        }
    }

    private sealed class PermissionRequest : IPermissionRequest
    {
        public PermissionStatus Status { get; set; } = PermissionStatus.RequestPending;
    }
}
