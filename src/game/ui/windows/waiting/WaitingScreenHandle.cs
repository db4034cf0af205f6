namespace DravikUIManagement;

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
