using DravikUIManagement;

namespace CodeBase.DebugMode;

/// <summary>Closes the window that it sits in and starts the auto-player. It is there only in a debug run.</summary>
public sealed class CheatFindAllItemsButton : ActionButton
{
    private AllItemsOneByOneFounder _founder = null!;
    private IReadOnlyDebugSettings _debug = null!;
    private IWindowsService _windows = null!;

    [Inject]
    public void Construct(AllItemsOneByOneFounder founder, IReadOnlyDebugSettings debug, IWindowsService windows) =>
        (_founder, _debug, _windows) = (founder, debug, windows);

    protected override void OnAwakeHook()
    {
        base.OnAwakeHook();
        Node.Active = _debug.IsDebug;
    }

    protected override void Execute() => _windows.CloseTopmostWindow(() => _founder.Execute().Forget());
}
