using CodeBase.CameraControl;
using CodeBase.GameCore;
using CodeBase.Hud;
using CodeBase.Utils;

namespace CodeBase.Tutorial;

/// <summary>
/// Points at a booster's button, lifted out of the dark. The lifted button takes no press, so the tap that ends the lesson spends
/// nothing.
/// </summary>
public sealed class TutorialStepBoosterUse(
    ITutorialViewRootController overlay,
    TutorialBoostersConfig config,
    IHudPanelsPercentageProvider panels,
    IHudCameraProvider cameras,
    IBoosterViewsProvider buttons,
    IHighlightableFactory highlights,
    Input input,
    Waits wait) : TutorialBoosterStep(overlay, config, buttons, highlights, wait)
{
    public override void Start()
    {
        var camera = cameras.HudCamera;
        var height = panels.BottomHudPanelWithUnsafeAreaHeightPercentage + panels.TopHudPanelWithUnsafeAreaHeightPercentage;
        Overlay.SwitchCamera(camera, SortingLayer.AboveHUD, 0);
        Overlay.SetDarkenImmediately(true);
        Overlay.ShowDescription(Description, camera.ViewportToWorld(new(0.5f, height)), pivotY: 0);

        var lift = LiftButton(SortingLayer.AboveHUD, canBePressed: false);
        When(() => input.PointerWentUp, () =>
        {
            lift.Dispose();
            Complete();
        });
        Overlay.ShowHandAt(Button.WorldRect.Max, PointingDownLeft, HandAnimation.MovingBackAndForward);
    }
}
