using Message;

namespace DravikUIManagement;

/// <summary>The app's one stack of modal windows, at most three deep. An open asked for while a window is opening is dropped.</summary>
public interface IWindowsService
{
    /// <summary>A window is on the stack and has begun to open.</summary>
    event Action<BaseWindow>? WindowOpened;

    event Action<BaseWindow>? WindowOpeningFinished;

    event Action<BaseWindow>? WindowBeginClosing;

    event Action<BaseWindow>? WindowClosingFinished;

    bool Initialized { get; }

    bool AllClosedAndNotOpening { get; }

    /// <summary>While it is true, requests to open or close a window are dropped.</summary>
    bool IsWindowOpening { get; }

    /// <summary>While it is true, a window opened in a higher layer replaces the topmost one.</summary>
    bool StackIsFull { get; }

    /// <summary>Opens a window in place of the topmost one, once that has closed.</summary>
    /// <param name="onBackClickDefaultAction">What its close button and the back key do in place of closing it.</param>
    void OpenInCurrentLayer<TWindow>(Action? onBackClickDefaultAction = null)
        where TWindow : Window;

    /// <inheritdoc cref="OpenInCurrentLayer{TWindow}"/>
    void OpenInCurrentLayer<TWindow, TPayload>(TPayload payload, Action? onBackClickDefaultAction = null)
        where TWindow : PayloadWindow<TPayload>;

    /// <summary>Opens a window above the others; on a full stack, in place of the topmost one.</summary>
    void OpenInHigherLayer<TWindow>()
        where TWindow : Window;

    /// <inheritdoc cref="OpenInHigherLayer{TWindow}"/>
    void OpenInHigherLayer<TWindow, TPayload>(TPayload payload)
        where TWindow : PayloadWindow<TPayload>;

    /// <summary>Does nothing, and never calls <paramref name="onClosed"/>, when no window is open or one is opening.</summary>
    void CloseTopmostWindow(Action? onClosed = null);

    BaseWindow? TopmostWindow();

    /// <summary>Forgets the open windows without closing them.</summary>
    void Cleanup();

    /// <summary>Removes every window on the stack without animation and without the window events.</summary>
    void ForceCloseAllOpenWindowsImmediately();

    void CreateWindowsRoot();

    void DisableTopmostDarken();

    /// <summary>Has the windows drawn by <paramref name="camera"/>, so that they sort together with its sprites and canvases.</summary>
    void SetCanvasCamera(Camera? camera);
}

/// <summary>Marks the messages of the window stack.</summary>
public interface IWindowEventMessage : IMessage;

public readonly record struct WindowBeginOpeningMessage(BaseWindow BaseWindow) : IWindowEventMessage;

public readonly record struct WindowClosingFinishedMessage(BaseWindow BaseWindow, bool AllClosedAndNotOpening) : IWindowEventMessage;

public readonly record struct AllWindowsForceClosedMessage : IWindowEventMessage;
