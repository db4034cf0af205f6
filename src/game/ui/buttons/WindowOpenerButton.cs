namespace DravikUIManagement;

/// <summary>A button that opens a window in the current layer.</summary>
public abstract class WindowOpenerButton<TWindow> : ActionButton
    where TWindow : Window
{
    private IWindowsService _windowsService = null!;

    [Inject]
    public void Construct(IWindowsService windowsService) => _windowsService = windowsService;

    protected override void Execute() => _windowsService.OpenInCurrentLayer<TWindow>();
}
