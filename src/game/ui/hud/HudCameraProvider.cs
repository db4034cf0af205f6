namespace CodeBase.Hud;

public interface IHudCameraProvider
{
    Camera HudCamera { get; }
}

/// <summary>Hands out the camera that draws the HUD. Only the game scene has one.</summary>
public sealed class HudCameraProvider(Camera? camera = null) : IHudCameraProvider
{
    public Camera HudCamera => camera ?? throw new InvalidOperationException("There is no HUD camera outside the game scene.");
}
