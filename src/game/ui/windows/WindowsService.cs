/*
 * Shows game windows as a stack of layers, each window paired with a backdrop on a second stack.
 * An open request goes through OpenWindow, which locks touch, raises the opening flag and, if the
 * current layer must give way, first lets the topmost window animate out. Show then creates the
 * window, starts its animation, pushes it and adds its backdrop. Closing pops both stacks at once,
 * while the window stays in a separate set until its animation ends. Events and broker messages
 * report each stage, and touch is unlocked when the transition is over.
 */
using Message;

namespace DravikUIManagement;

/// <inheritdoc cref="IWindowsService"/>
public sealed class WindowsService : IWindowsService
{
    private const int MaxLayersCount = 3;

    private readonly IUIRootFactory _uiRootFactory;
    private readonly ITouchLocker _touchLocker;
    private readonly IMessageBrokerService _messageBrokerService;
    private readonly Log _log;
    private readonly IWindowsFactory _factory;
    private readonly Stack<BaseWindow> _windows = [];
    /// <summary>
    /// Runs parallel to _windows. The two are popped together, so the top backdrop belongs to the
    /// top window.
    /// </summary>
    private readonly Stack<Darken> _darkens = [];

    // The windows whose close or replace still animates. A force-close forgets them, and their completions then remove nothing.
    private readonly HashSet<BaseWindow> _windowsClosing = [];
    /// <summary>
    /// Raised before a replaced window starts to close and lowered by EndOpening, so it spans both
    /// halves of a replacement. While it is set, further opens and closes are refused.
    /// </summary>
    private bool _windowOpening;

    public WindowsService(
        IUIRootFactory uiRootFactory,
        ITouchLocker touchLocker,
        IMessageBrokerService messageBrokerService,
        Context context,
        Log log)
    {
        _uiRootFactory = uiRootFactory;
        _touchLocker = touchLocker;
        _messageBrokerService = messageBrokerService;
        _log = log;
        _factory = context.Instantiate<WindowsFactory>(new OpenCloseAnimationsFactory());
        // The factory needs this service before it creates anything, so the link is made ahead of
        // the root.
        _factory.SetWindowsService(this);
        CreateWindowsRoot();
    }

    public event Action<BaseWindow>? WindowOpened;

    public event Action<BaseWindow>? WindowOpeningFinished;

    public event Action<BaseWindow>? WindowBeginClosing;

    public event Action<BaseWindow>? WindowClosingFinished;

    public bool Initialized { get; private set; }

    /// <summary>
    /// All three conditions count. While the only window is being replaced, the stack is empty, yet
    /// the opening flag keeps this false.
    /// </summary>
    public bool AllClosedAndNotOpening => !_windowOpening && !IsWindowClosing && !AnyWindowIsOpen;

    public bool IsWindowOpening => _windowOpening;

    /// <summary>
    /// An open at the limit replaces instead of adding: with three windows the topmost is popped,
    /// leaving two, and the new one makes three again.
    /// </summary>
    public bool StackIsFull => _windows.Count == MaxLayersCount;

    private bool AnyWindowIsOpen => _windows.Count > 0;

    private bool IsWindowClosing => _windowsClosing.Count > 0;

    public void OpenInCurrentLayer<TWindow>(Action? onBackClickDefaultAction = null)
        where TWindow : Window =>
        OpenWindow(hideCurrent: AnyWindowIsOpen, () => CreateWindow<TWindow>(onBackClickDefaultAction));

    public void OpenInCurrentLayer<TWindow, TPayload>(TPayload payload, Action? onBackClickDefaultAction = null)
        where TWindow : PayloadWindow<TPayload> =>
        OpenWindow(hideCurrent: AnyWindowIsOpen, () => CreatePayloadWindow<TWindow, TPayload>(payload, onBackClickDefaultAction));

    /// <summary>
    /// Adds a layer above the current window, which stays open, unless the stack is full. Then the
    /// topmost window is closed first.
    /// </summary>
    public void OpenInHigherLayer<TWindow>()
        where TWindow : Window =>
        OpenWindow(hideCurrent: StackIsFull, () => CreateWindow<TWindow>(null));

    public void OpenInHigherLayer<TWindow, TPayload>(TPayload payload)
        where TWindow : PayloadWindow<TPayload> =>
        OpenWindow(hideCurrent: StackIsFull, () => CreatePayloadWindow<TWindow, TPayload>(payload, null));

    /// <summary>
    /// Does nothing when no window is open or one is opening, and onClosed is then not called. A
    /// second call may come while an earlier window still animates out, and it closes the next one
    /// down.
    /// </summary>
    public void CloseTopmostWindow(Action? onClosed = null)
    {
        if (!CanClose())
        {
            return;
        }

        _touchLocker.Lock();
        var window = BeginClosingTopmost();
        window.Close(() =>
        {
            // Another window may be on its way in or out by now, and a button of it could be paid for without closing it.
            if (!_windowOpening && _windowsClosing.All(closing => closing == window))
            {
                _touchLocker.Unlock();
            }

            // The callback still sees the window as closing. A game that is paused for it must hear of its closing even if the callback fails.
            _log.Guard(() => onClosed?.Invoke());
            EndClosing(window);
            AnnounceClosed(window);
        });
    }

    public BaseWindow? TopmostWindow() => _windows.TryPeek(out var window) ? window : null;

    /// <summary>
    /// Only forgets the windows and backdrops. Nothing is closed, destroyed or announced here.
    /// </summary>
    public void Cleanup()
    {
        _windows.Clear();
        _darkens.Clear();
    }

    public void ForceCloseAllOpenWindowsImmediately()
    {
        while (_darkens.TryPop(out var darken))
        {
            darken.Node.Destroy();
        }

        while (_windows.TryPop(out var window))
        {
            window.CloseImmediately();
        }

        // An opening may have been cut short, so its lock and flag are reset here. The message
        // goes out last, when the stacks and the closing set have been emptied.
        EndOpening();
        _windowsClosing.Clear();
        _messageBrokerService.Publish(new AllWindowsForceClosedMessage());
    }

    public void CreateWindowsRoot()
    {
        _factory.CreateWindowsRoot();
        Initialized = true;
    }

    /// <summary>
    /// Hides the backdrop but leaves it on its stack, so the pairing with the windows holds when
    /// the top one closes.
    /// </summary>
    public void DisableTopmostDarken()
    {
        if (_darkens.TryPeek(out var darken))
        {
            darken.Node.Active = false;
        }
    }

    public void SetCanvasCamera(Camera? camera) => _uiRootFactory.UIRoot().Get<Canvas>().Camera = camera;

    /// <summary>
    /// A request made during another opening is dropped with a warning, not queued. Callers pass
    /// hideCurrent as true only when a window is open, which BeginClosingTopmost relies on.
    /// </summary>
    private void OpenWindow(bool hideCurrent, Action createNextWindow)
    {
        if (_windowOpening)
        {
            _log.Warning("Can't open window while touch is locked");
            return;
        }

        _touchLocker.Lock();
        _windowOpening = true;
        if (!hideCurrent)
        {
            createNextWindow();
            return;
        }

        var replaced = BeginClosingTopmost();
        replaced.Close(() =>
        {
            try
            {
                createNextWindow();
            }
            catch
            {
                // The old window is gone all the same, and a game that is paused for it must hear so.
                EndClosing(replaced);
                AnnounceClosed(replaced);
                throw;
            }

            // The replaced window still counts as closing here, so the message does not claim that
            // all windows are closed while its successor comes in.
            AnnounceClosed(replaced);
            EndClosing(replaced);
        });
    }

    private void CreateWindow<TWindow>(Action? onBackClick)
        where TWindow : Window =>
        Show<TWindow>(onBackClick, payload: null, (window, onComplete) => window.Open(onComplete));

    private void CreatePayloadWindow<TWindow, TPayload>(TPayload payload, Action? onBackClick)
        where TWindow : PayloadWindow<TPayload> =>
        Show<TWindow>(onBackClick, payload, (window, onComplete) => window.Open(payload, onComplete));

    /// <summary>
    /// Shared by both kinds of window; the open delegate hides whether a payload is passed. Any
    /// exception ends the opening, so touch is not left locked, and then reaches the caller.
    /// </summary>
    private void Show<TWindow>(Action? onBackClick, object? payload, Action<TWindow, Action> open)
        where TWindow : BaseWindow
    {
        try
        {
            var window = _factory.CreateWindow<TWindow>(onBackClick, payload);
            try
            {
                open(window, () =>
                {
                    EndOpening();
                    WindowOpeningFinished?.Invoke(window);
                });
            }
            catch
            {
                // Off the stack, it could never be closed, and its close button would close the window below it.
                window.Animation?.Dispose();
                window.Node.Destroy();
                throw;
            }

            // Pushed only once open has returned, and before WindowOpened, so listeners find the
            // window through TopmostWindow.
            _windows.Push(window);
            try
            {
                WindowOpened?.Invoke(window);
                _messageBrokerService.Publish(new WindowBeginOpeningMessage(window));
            }
            finally
            {
                // Whatever a listener did, each window on the stack has its backdrop, or it could never be closed.
                if (_darkens.Count < _windows.Count)
                {
                    ShowDarken(window);
                }
            }
        }
        catch
        {
            EndOpening();
            throw;
        }
    }

    private void ShowDarken(BaseWindow window)
    {
        var darken = _factory.CreateDarken();
        darken.AnimateShow(window.OpenDuration());
        _darkens.Push(darken);
    }

    private void EndOpening()
    {
        _touchLocker.Unlock();
        _windowOpening = false;
    }

    /// <summary>Some window is open and none is opening.</summary>
    private bool CanClose() => AnyWindowIsOpen && !_windowOpening;

    /// <summary>
    /// Needs a window on the stack, since both pops throw on an empty one. The backdrop fades for
    /// as long as the window's own closing takes.
    /// </summary>
    private BaseWindow BeginClosingTopmost()
    {
        var window = _windows.Pop();
        _darkens.Pop().AnimateHide(window.CloseDuration());
        WindowBeginClosing?.Invoke(window);
        _windowsClosing.Add(window);
        return window;
    }

    private void EndClosing(BaseWindow window) => _windowsClosing.Remove(window);

    private void AnnounceClosed(BaseWindow window)
    {
        WindowClosingFinished?.Invoke(window);
        // The flag is read after the event's listeners have run, so a window opened by one of them
        // makes it false.
        _messageBrokerService.Publish(new WindowClosingFinishedMessage(window, AllClosedAndNotOpening));
    }
}
