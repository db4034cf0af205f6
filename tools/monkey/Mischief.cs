/*
 * Supplies weighted random input, from single taps to gestures with two fingers, and the aiming
 * that it shares. A target is looked up when the input is made, as a screen point on a control, on
 * an item or anywhere. When no fitting target exists the point falls back to anywhere, so an input
 * can be made on every screen. TapControl is also open to callers that want to narrow the choice
 * of controls.
 */
using CodeBase.GameCore;

namespace TrinketTrail.Tools;

/// <summary>Input without a plan.</summary>
internal sealed class Mischief(TestGame game, RandomSource random)
{
    private readonly Bot _bot = new(game);

    public IReadOnlyList<Choice> All => field ??=
    [
        new("tap anywhere", 4, () => game.Tap(Anywhere())),
        new("tap a button", 6, () => TapControl()),
        new("tap an item", 4, () => game.Tap(OnItem())),
        new("double click", 3, DoubleClick),
        new("tap two things", 2, TapTwoThings),
        new("long press", 1, LongPress),
        new("drag", 2, () => game.Drag(OnAnything(), Anywhere(), random.Range(1, 20))),
        new("pinch", 1, Pinch),
        new("wheel", 2, () => game.Wheel(Anywhere(), random.Range(-6f, 6f))),
        new("escape", 2, () => game.PressKey(Key.Escape)),
        new("debug key", 0.5f, () => game.PressKey(random.Pick([Key.A, Key.S, Key.D]))),
        new("booster", 3, () => game.Tap(PointOf(random.PickOrNone(game.All<BoosterView>())))),
        new("wait", 3, () => game.RunFrames(random.Range(1, 45))),
    ];

    /// <summary>Taps one of the controls that can be reached, of those that <paramref name="isWanted"/> picks.</summary>
    public void TapControl(Func<Control, bool>? isWanted = null) => game.Tap(OnControl(isWanted));

    /// <summary>
    /// Scales each axis by its own draw: 0.5 and 0.25 on a screen of 540 by 960 give (270, 240).
    /// </summary>
    private Vector2 Anywhere() => game.Engine.Screen.Size * new Vector2(random.Value(), random.Value());

    private Vector2 OnAnything() => random.OneIn(2) ? OnControl() : OnItem();

    private Vector2 OnControl(Func<Control, bool>? isWanted = null)
    {
        // Now and then also one that is covered, disabled or still on its way in.
        var isBlind = random.OneIn(8);
        var wanted = game.All<Control>().Where(isWanted ?? (_ => true));
        // A blind draw holds for the whole pick and skips only the reach test, not isWanted. With
        // no control left, the tap lands anywhere.
        return PointOf(random.PickOrNone(wanted.Where(control => isBlind || game.CanTap(control.Node))));
    }

    private Vector2 OnItem()
    {
        // Items whose centre lies off the screen are left out. The filter runs per item, so the
        // camera is not needed while there are none.
        var inView = _bot.ItemsOnField.Select(item => item.View.BoxCollider2D)
            .Where(collider => game.Engine.Screen.Bounds.Contains(ScreenPointOf(collider)));
        return random.PickOrNone(inView) is { } target ? ScreenPointOf(target) : Anywhere();

        Vector2 ScreenPointOf(BoxCollider2D collider) => game.Engine.Stage.MainCamera!.WorldToScreen(collider.Bounds.Center);
    }

    private Vector2 PointOf(Component? target) => target is null ? Anywhere() : game.ScreenPointOf(target.Node);

    private void DoubleClick()
    {
        var point = OnAnything();
        game.Tap(point);
        // Zero is listed twice, so two times in five no frame is run between the taps here. The
        // second tap keeps the point, even if its target has moved.
        game.RunFrames(random.Pick([0, 0, 4, 15, 32]));
        game.Tap(point);
    }

    private void TapTwoThings()
    {
        // Chosen before the first tap, so the second one goes to where the control was, whatever
        // the first has opened or moved.
        var second = OnControl();
        game.Tap(OnAnything());
        game.RunFrames(random.Pick([0, 0, 10, 30]));
        game.Tap(second);
    }

    private void LongPress()
    {
        game.Press(OnAnything());
        game.RunFrames(random.Range(1, 60));
        // Escape comes while the pointer is still down, so a window may close in the middle of a
        // press.
        if (random.OneIn(3))
        {
            game.PressKey(Key.Escape);
        }

        game.Release();
    }

    private void Pinch()
    {
        game.Touch(0, PointerAction.Press, OnAnything());
        game.Touch(1, PointerAction.Press, OnAnything());
        game.Touch(random.Range(0, 2), PointerAction.Move, Anywhere());
        // Either finger may be lifted first, and 1 - first is the other one: 1 gives 0. Both must
        // be released, or a touch would last into the next move.
        var first = random.Range(0, 2);
        game.Touch(first, PointerAction.Release, Anywhere());
        game.Touch(1 - first, PointerAction.Release, Anywhere());
    }
}
