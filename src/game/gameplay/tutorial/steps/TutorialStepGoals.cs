using CodeBase.CameraControl;
using CodeBase.Hud;

namespace CodeBase.Tutorial;

/// <summary>Points at the goals in the top panel.</summary>
public sealed class TutorialStepGoals(
    ITutorialViewRootController overlay,
    TutorialConfig config,
    IHudPanelsPercentageProvider panels,
    IHudCameraProvider cameras,
    Input input,
    Waits wait) : TutorialStep(overlay, config, wait)
{
    /// <summary>Left to a caller that wants to hear of the end by a callback; the launcher listens to the completion instead.</summary>
    public Action? Completed { get; set; }

    public override void Start()
    {
        var camera = cameras.HudCamera;
        var top = panels.TopHudPanelWithUnsafeAreaHeightPercentage;
        DarkenField(camera);
        Overlay.ShowDescription(Description, camera.ViewportToWorld(new(0.5f, 1 - 2 * top)), pivotY: 1);
        When(() => input.PointerIsHeld, Complete);
        Overlay.ShowHandAt(camera.ViewportToWorld(new(0.5f, 1 - top)), PointingUpLeft, HandAnimation.MovingBackAndForward);
    }
}
