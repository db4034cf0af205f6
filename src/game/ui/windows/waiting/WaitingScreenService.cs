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
