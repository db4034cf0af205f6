using R3;

namespace DravikPushNotifications;

/// <summary>Keeps reminders pending only while the game is not in use: from a loss of focus, or the quit, until focus returns.</summary>
public sealed class PushNotifications : Component
{
    private INotificationCenter _center = null!;
    private IClock _clock = null!;
    private NotificationsScheduler? _scheduler;

    [Inject]
    public void Construct(INotificationCenter center, IClock clock) => (_center, _clock) = (center, clock);

    public bool IsInitialized() => _scheduler is not null;

    public void Initialize(List<NotificationInfo> allNotifications)
    {
        _scheduler = new AndroidNotificationsScheduler(allNotifications, _center, _clock);
        _scheduler.Initialize();
        _scheduler.CancelAll();
        RequestPermission().Forget();
    }

    protected override void Awake()
    {
        Engine.Application.FocusChanged.Subscribe(OnFocusChanged).AddTo(this);
        Engine.Application.Quitting.Subscribe(_ => _scheduler?.ScheduleAll()).AddTo(this);
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            _scheduler?.CancelAll();
        }
        else
        {
            _scheduler?.ScheduleAll();
        }
    }

    // The answer is not needed: a device simply doesn't show what it may not.
    private Task RequestPermission()
    {
        var request = _center.RequestPermission();
        return Wait.Until(() => request.Status != PermissionStatus.RequestPending);
    }
}
