/*
 * Resets the camera for a new episode, lifting any zoom or move lock left on it.
 */
using CodeBase.CameraControl;

namespace CodeBase.GameCore;

public interface ICameraOnEpisodeSetup
{
    void InitializeOnEpisodeStart(IEpisodeSettings settings, Rect bounds);
}

/// <summary>Frees the camera and puts it over the middle of the field, half zoomed in.</summary>
public sealed class CameraOnEpisodeSetup(ICameraClamp clamp, ICameraMove move, ICameraZoom zoom, IMainCameraProvider cameras)
    : ICameraOnEpisodeSetup
{
    public void InitializeOnEpisodeStart(IEpisodeSettings settings, Rect bounds)
    {
        zoom.SetLocked(false);
        // The mean of the two limits: sizes of 4 and 12 would give 8.
        zoom.ForceUpdateTargetZoom((zoom.MinCameraSize + zoom.MaxCameraSize) * 0.5f, 0).Forget();
        clamp.SetAutoClampEnabled(true);
        clamp.SetBounds(bounds);
        move.SetLocked(false);
        move.Initialize();
        // Written last, so it overrides any position the calls above may have set.
        cameras.MainCamera.Node.Position = bounds.Center;
    }
}
