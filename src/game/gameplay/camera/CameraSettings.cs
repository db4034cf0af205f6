namespace CodeBase.CameraControl;

public interface ICameraSettings
{
    float ZoomLerpSpeed { get; }

    float MinCameraSize { get; }

    float MaxCameraSize { get; }
}

/// <summary>The zoom range: at its far end the field's whole height stands between the HUD panels.</summary>
public sealed class CameraSettings(IHudPanelsPercentageProvider panels) : ICameraSettings
{
    public float ZoomLerpSpeed => 10;

    public float MinCameraSize => MaxCameraSize * 0.5f;

    public float MaxCameraSize => EpisodeStaticUtils.EpisodeStandardSize.Y / 2 / panels.FieldShare;
}
