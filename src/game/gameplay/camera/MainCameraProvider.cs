namespace CodeBase.CameraControl;

public interface IMainCameraProvider
{
    Camera MainCamera { get; }
}

/// <summary>Hands out the camera that looks at the field.</summary>
public sealed record MainCameraProvider(Camera MainCamera) : IMainCameraProvider;
