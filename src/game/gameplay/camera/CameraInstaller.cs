/*
 * Registers the camera services under their interfaces, all working on the one camera passed in.
 */
using CodeBase.GameCore;

namespace CodeBase.CameraControl;

public sealed class CameraInstaller(Camera mainCamera) : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.As<ICameraSettings, CameraSettings>();
        // CameraClamp and CameraMoveControl both take their camera from this provider, so they act
        // on the same one.
        binder.Instance<IMainCameraProvider>(new MainCameraProvider(mainCamera));
        binder.ByInterfaces<HudPanelsPercentageProvider>();
        binder.ByInterfaces<CameraMoveControl>();
        binder.ByInterfaces<CameraClamp>();
        binder.ByInterfaces<CameraZoom>();
        binder.ByInterfaces<CameraOnEpisodeSetup>();
    }
}
