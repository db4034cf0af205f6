namespace DravikUIManagement;

/// <summary>Turns the back key into the topmost window's back action. The key never quits the game.</summary>
public sealed class EscapeButtonListener(
    IWindowsService windowsService,
    IWaitingScreenService waitingScreenService,
    ITouchLocker touchLocker,
    Input input) : ITickable
{
    public void Tick()
    {
        if (input.KeyWentDown(Key.Escape)
            && !touchLocker.IsLocked
            && !waitingScreenService.IsOpen
            && windowsService.TopmostWindow() is { IsDestroyed: false, ClosableFromUser: true } window)
        {
            window.OnBackClick();
        }
    }
}
