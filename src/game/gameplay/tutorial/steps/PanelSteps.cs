using CodeBase.CameraControl;
using CodeBase.GameCore;
using CodeBase.Hud;
using CodeBase.Valuables;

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

/// <summary>Warns that a full panel costs a life, and points at its last free slots.</summary>
public sealed class TutorialOutOfSpace(
    ITutorialViewRootController overlay,
    TutorialConfig config,
    IMatchingSlotsProvider slots,
    IHudCameraProvider cameras,
    Input input,
    Waits wait) : TutorialStep(overlay, config, wait)
{
    public override void Start()
    {
        var camera = cameras.HudCamera;
        var lostLife = new RewardCurrency(CurrencyType.Life, -1);
        DarkenField(camera);
        Overlay.ShowDescriptionWithReward(Description, camera.Node.Position, pivotY: 0.5f, lostLife, withRewardName: false);
        When(() => input.PointerIsHeld, Complete);
        Overlay.ShowHandAt(
            slots.SlotsRects[^TutorialLauncher.FreeSlotsAtWarning].Position, PointingDownLeft, HandAnimation.MovingBackAndForward);
    }
}
