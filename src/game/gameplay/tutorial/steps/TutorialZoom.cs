/*
 * Darkens the field, puts the text one unit above the HUD camera's centre with a spreading hand at
 * that centre, and ends at the first press or wheel movement.
 */
using CodeBase.Hud;

namespace CodeBase.Tutorial;

/// <summary>Shows how to zoom.</summary>
public sealed class TutorialZoom(
    ITutorialViewRootController overlay, TutorialConfig config, IHudCameraProvider cameras, Input input, Waits wait)
    : TutorialStep(overlay, config, wait)
{
    public override void Start()
    {
        var middle = cameras.HudCamera.Node.Position;
        DarkenField(cameras.HudCamera);
        Overlay.ShowDescription(Description, middle + Vector2.UnitY, pivotY: 0.5f);

        // A pinch begins with a press; the wheel has none.
        When(() => input.PointerWentDown || input.Wheel != 0, Finish);
        Overlay.ShowHandAt(middle, angle: 0, HandAnimation.Spread);
    }

    private void Finish()
    {
        // Hides first, so that listeners to the completion find the overlay already cleared.
        Overlay.HideAll();
        Complete();
    }
}
