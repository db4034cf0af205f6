namespace DravikUIManagement;

/// <summary>
/// Shows at most one waiting screen, which only the one who opened it closes. A closed one counts as open until the end of that frame.
/// </summary>
public interface IWaitingScreenService
{
    bool IsOpen { get; }

    /// <summary>While a screen is open, the open is refused: the configuration is dropped, and the handle closes nothing.</summary>
    /// <returns>What closes this screen, and no other.</returns>
    WaitingScreenHandle Open(WaitingScreenConfiguration configuration);
}

/// <summary>The hold of one opener on its waiting screen.</summary>
public sealed class WaitingScreenHandle
{
    private WaitingScreen? _screen;

    internal WaitingScreenHandle(WaitingScreen? screen)
    {
        _screen = screen;
        screen?.Destroyed += () => _screen = null;
    }

    /// <summary>Holds no screen, as the handle of a refused open does.</summary>
    public static WaitingScreenHandle None { get; } = new(null);

    /// <summary>Whether this screen is still up; it is until the end of the frame in which it closes.</summary>
    public bool IsOpen => _screen is not null;

    /// <summary>Closes this screen without any of its callbacks. Once it has gone, this does nothing, whatever screen is up.</summary>
    public void Close() => _screen?.Close();
}

/// <inheritdoc cref="IWaitingScreenService"/>
public sealed class WaitingScreenService(IUIRootFactory uiRootFactory, Resources resources) : IWaitingScreenService
{
    private readonly WaitingScreenFactory _waitingScreenFactory = new(resources);
    private WaitingScreen? _currentScreen;

    public bool IsOpen => _currentScreen is not null;

    public WaitingScreenHandle Open(WaitingScreenConfiguration configuration)
    {
        if (IsOpen)
        {
            return WaitingScreenHandle.None;
        }

        var screen = _currentScreen = _waitingScreenFactory.CreateWaitingScreen(uiRootFactory.UIRoot());
        screen.Construct(configuration);
        screen.Destroyed += () => _currentScreen = null;
        return new(screen);
    }
}

public interface IWaitingScreenFactory
{
    WaitingScreen CreateWaitingScreen(Node root);
}

/// <summary>Makes waiting screens from their built-in template.</summary>
public sealed class WaitingScreenFactory(Resources resources) : IWaitingScreenFactory
{
    public const string PrefabPath = "UIManagement/WaitingScreen";

    private readonly Template _waitingScreenPrefab = resources.Get<Template>(PrefabPath);

    public WaitingScreen CreateWaitingScreen(Node root) => _waitingScreenPrefab.Instantiate(root).Get<WaitingScreen>();
}
