/*
 * Darkens the field through the HUD camera, shows a card with a loss of one life, and completes
 * once the pointer is held. DarkenField precedes the card because it sets the camera by which the
 * card's height is found.
 */
using CodeBase.GameCore;
using CodeBase.Hud;
using CodeBase.Valuables;

namespace CodeBase.Tutorial;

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
        // The index counts from the end: if the constant were 2 and there were 7 slots, the hand
        // would point at index 5.
        Overlay.ShowHandAt(
            slots.SlotsRects[^TutorialLauncher.FreeSlotsAtWarning].Position, PointingDownLeft, HandAnimation.MovingBackAndForward);
    }
}
