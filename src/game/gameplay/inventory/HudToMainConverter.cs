using CodeBase.CameraControl;
using CodeBase.Hud;

namespace CodeBase.GameCore;

/// <summary>Pairs the points of the field and of the HUD that are drawn at the same place on the screen.</summary>
public interface IHudToMainConverter
{
    /// <summary>The HUD's units for one unit of the field.</summary>
    float CameraOrthographicSizeFactor { get; }

    Vector2 MainToHudPosition(Vector2 position);

    Vector2 HudToMainPosition(Vector2 position);

    Vector2 HudScreenCenter();
}

/// <inheritdoc cref="IHudToMainConverter"/>
public sealed class HudToMainConverter(IHudCameraProvider hud, IMainCameraProvider main) : IHudToMainConverter
{
    public float CameraOrthographicSizeFactor => hud.HudCamera.OrthographicSize / main.MainCamera.OrthographicSize;

    private Vector2 MainCenter => main.MainCamera.Node.Position;

    public Vector2 MainToHudPosition(Vector2 position) => (position - MainCenter) * CameraOrthographicSizeFactor + HudScreenCenter();

    public Vector2 HudToMainPosition(Vector2 position) => (position - HudScreenCenter()) / CameraOrthographicSizeFactor + MainCenter;

    public Vector2 HudScreenCenter() => hud.HudCamera.Node.Position;
}
