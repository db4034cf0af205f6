using DravikUIManagement;

namespace CodeBase.Hud;

/// <summary>Has the windows drawn by the HUD camera, so that the two sort together.</summary>
public sealed class WindowsHudCameraSetup
{
    public WindowsHudCameraSetup(IHudCameraProvider cameras, IWindowsService windows) => windows.SetCanvasCamera(cameras.HudCamera);
}
