using CodeBase.CameraControl;
using CodeBase.Seasons;
using R3;

namespace CodeBase.GameCore;

public interface IEpisodeHardTutorialDecorator
{
    Task InitializeOnEpisodeStart(IEpisodeSettings settings);
}

/// <summary>Fixes the camera on the few items of the very first episode, whose player can't drag or zoom yet.</summary>
public sealed class EpisodeHardTutorialDecorator(
    IHudPanelsPercentageProvider panels,
    ICameraClamp clamp,
    ICameraMove move,
    ICameraZoom zoom,
    IMainCameraProvider cameras,
    ISeasonConfigsProvider seasons,
    Waits wait) : IEpisodeHardTutorialDecorator
{
    private static readonly Rect VisibleArea = Rect.FromCenter(new(7.5f, 0), new(11, 13));

    private IDisposable? _refitting;

    public Task InitializeOnEpisodeStart(IEpisodeSettings settings)
    {
        _refitting?.Dispose();
        if (settings.SeasonEpisode is not (var season, 1) || seasons.GetSeasonIndex(season) != 0)
        {
            return Task.CompletedTask;
        }

        clamp.SetAutoClampEnabled(false);
        move.SetLocked(true);
        FitArea();
        zoom.SetLocked(true);
        cameras.MainCamera.Node.Position = VisibleArea.Center;

        // The window may change its shape, and the player has no other way to bring the items back into view.
        _refitting = wait.EveryFrame().Subscribe(_ => FitArea());
        return Task.CompletedTask;
    }

    private void FitArea()
    {
        var size = MathF.Max(VisibleArea.Height / panels.FieldShare, VisibleArea.Width / cameras.MainCamera.Aspect) * 0.5f;
        if (size != zoom.CurrentOrthographicSize)
        {
            zoom.ForceUpdateTargetZoom(size, 0).Forget();
        }
    }
}
