/*
 * Turns a screen position into a click on the first object that the stage's raycast reports, or
 * does nothing if there is none.
 */
namespace CodeBase.GameCore;

/// <summary>Taps without a finger, for the debug auto-player.</summary>
public static class ScreenTapSimulation
{
    public static void SimulateScreenTap(this Stage stage, Vector2 screenPosition)
    {
        if (stage.Raycast(screenPosition) is not [var hit, ..])
        {
            return;
        }

        var pointer = new PointerEvent(screenPosition, screenPosition);
        PointerEvents.Receiver<ClickableView>(hit)?.OnPointerClick(pointer);
        // Listed before the calls, since a handler may change the components.
        foreach (var receiver in hit.Components.Where(component => component.IsActiveAndEnabled).OfType<IPointerClickHandler>().ToList())
        {
            receiver.OnPointerClick(pointer);
        }
    }
}
