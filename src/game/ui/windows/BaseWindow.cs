using Message;
using R3;

namespace DravikUIManagement;

/// <summary>The component on the root of a window's template. Only the window service opens and closes it, and only once.</summary>
public abstract class BaseWindow : Component
{
    private IMessageBrokerService _messageBrokerService = null!;
    private Action? _backClickAction;

    public AnimationId AnimationId { get; set; } = AnimationId.FadeAndScale;

    /// <summary>Whether the close button and the back key work.</summary>
    public bool ClosableFromUser { get; set; } = true;

    public Button? CloseButton { get; set; }

    public IOpenCloseAnimation? Animation { get; private set; }

    protected IWindowsService WindowsService { get; private set; } = null!;

    public void Construct(
        IWindowsService windowsService,
        IOpenCloseAnimationsFactory animationsFactory,
        IMessageBrokerService messageBrokerService,
        Action? backClickDefaultAction)
    {
        WindowsService = windowsService;
        _messageBrokerService = messageBrokerService;
        Animation = animationsFactory.Create(this.RectNode, AnimationId);
        _backClickAction = backClickDefaultAction;
        OnConstruct();
    }

    public void Close(Action? onCloseComplete)
    {
        if (Animation is null)
        {
            Finish();
        }
        else
        {
            Animation.AnimateClose(Finish);
        }

        void Finish()
        {
            Node.Destroy();
            onCloseComplete?.Invoke();
            OnClosed();
        }
    }

    public void CloseImmediately()
    {
        // The object lives to the end of the frame, which is long enough for an opening to complete.
        Animation?.Dispose();
        Node.Destroy();
        OnClosed();
    }

    /// <summary>What the close button and the back key do.</summary>
    public virtual void OnBackClick()
    {
        _messageBrokerService.Publish(new MessageWindowCloseButtonPressed());
        if (_backClickAction is null)
        {
            WindowsService.CloseTopmostWindow();
        }
        else
        {
            _backClickAction();
        }
    }

    protected void PlayOpening(Action? onComplete)
    {
        if (Animation is null)
        {
            Finish();
        }
        else
        {
            Animation.AnimateOpen(Finish);
        }

        void Finish()
        {
            OnOpenAnimFinished();
            onComplete?.Invoke();
            OnOpenAnimFinishedAndTouchUnlocked();
        }
    }

    protected override void Awake()
    {
        if (ClosableFromUser)
        {
            CloseButton?.Clicked.Subscribe(_ => OnBackClick()).AddTo(this);
        }
    }

    protected override void OnDestroy() => Animation?.Dispose();

    protected virtual void OnConstruct()
    {
    }

    /// <summary>Runs after the window service has told everybody else.</summary>
    protected virtual void OnClosed()
    {
    }

    /// <summary>Runs while touch is still locked.</summary>
    protected virtual void OnOpenAnimFinished()
    {
    }

    protected virtual void OnOpenAnimFinishedAndTouchUnlocked()
    {
    }

    /// <summary>A window's close button or the back key was pressed.</summary>
    public readonly record struct MessageWindowCloseButtonPressed : IMessageActionButton
    {
        public string Placement => nameof(MessageWindowCloseButtonPressed);
    }
}

/// <summary>The lengths of a window's animations in seconds; 0 for a window without any.</summary>
public static class WindowExtensions
{
    public static float OpenDuration(this BaseWindow window) => window.Animation?.OpenDuration ?? 0;

    public static float CloseDuration(this BaseWindow window) => window.Animation?.CloseDuration ?? 0;
}
