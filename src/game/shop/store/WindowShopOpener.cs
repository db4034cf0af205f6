using CodeBase.Lobby;
using CodeBase.Windows;
using DravikUIManagement;

namespace CodeBase.IAP;

/// <summary>A button that opens the shop window at its top.</summary>
public sealed class WindowShopOpener : ActionButton
{
    private IWindowsService _windows = null!;

    [Inject]
    public void Construct(IWindowsService windows) => _windows = windows;

    protected override void Execute() => _windows.OpenInCurrentLayer<WindowShopScroll, ShopPayload>(new(ShopPackFocus.None));
}
