/*
 * Sends presses, drags and wheel turns through the host and checks what buttons, toggles and
 * scroll views make of them. CountingButton adds to a shared click count, which the tests read to
 * learn whether a press became a click. Scroll builds a view whose content is itself such a
 * button, so a drag and a click compete for the same press. Pointer positions are in screen pixels
 * and sizes in canvas units of half a pixel.
 */
using R3;

namespace TrinketTrail.Tests.Engine;

public sealed class PointerTests : CanvasFixture
{
    /// <summary>
    /// The test framework makes a new instance for each case, so the count starts at zero.
    /// </summary>
    private int _clicks;

    [Fact]
    public void A_click_bubbles_to_the_nearest_button_and_needs_its_release_there_too()
    {
        var button = CountingButton(new RectNode().WithChildren(Sized(200, 200).With(new Box())));
        Show(new RectNode().Stretch().With(new HitArea()).WithChildren(button));

        Host.Press(Middle);
        Assert.True(button.IsPressed);
        // The box is 200 units wide and so reaches 50 pixels from the middle. The release lands on
        // the surrounding hit area, outside the button.
        Host.Release(Middle + new Vector2(100, 0));
        Assert.Equal((0, false), (_clicks, button.IsPressed));

        // Press and release are posted with no frame between them, and must still make one click.
        Host.Engine.Input.PostMouse(PointerAction.Press, Middle);
        Host.Engine.Input.PostMouse(PointerAction.Release, Middle);
        Host.RunFrames(2);
        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData("nothing", 0)]
    [InlineData("alpha", 0)]
    [InlineData("graphic", 1)]
    [InlineData("group", 1)]
    [InlineData("canvas", 1)]
    public void A_cover_stops_the_pointer_until_it_is_told_to_let_it_through(string switchedOff, int clicks)
    {
        Show(CountingButton(Sized(200, 200).With(new Box())));
        // Shown later, so it lies over the button. Each case turns off one switch, and an alpha of
        // 0 alone still stops the pointer.
        Show(new RectNode().Stretch().With(
            new Box { TakesPointer = switchedOff != "graphic" },
            new CanvasGroup { BlocksPointer = switchedOff != "group", Alpha = switchedOff == "alpha" ? 0 : 1 },
            new Canvas { TakesPointer = switchedOff != "canvas" }));

        Host.Tap(Middle);

        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void A_settling_screen_calls_off_the_press_under_way_and_takes_none_for_a_moment()
    {
        var button = CountingButton(Sized(200, 200).With(new Box()));
        Show(button);

        Host.Press(Middle);
        Host.Engine.Input.Settle();
        Host.Step();
        Assert.False(button.IsPressed);
        Host.Release(Middle);
        // Stops short of the end of the settling time, so the tap that follows must be ignored.
        Host.RunSeconds(Input.SettleSeconds - 0.1);
        Host.Tap(Middle);
        Assert.Equal(0, _clicks);

        Host.RunSeconds(0.1);
        Assert.False(Host.Engine.Input.IsSettling);
        Host.Tap(Middle);
        Host.Tap(Middle);
        Assert.Equal(2, _clicks);
    }

    [Theory]
    [InlineData("a tap a second before", false)]
    [InlineData("a tap 0.1 s before", true)]
    [InlineData("a press held", true)]
    [InlineData("a tap not yet seen", true)]
    public void A_changing_screen_settles_only_where_a_press_could_be_stale(string before, bool settles)
    {
        Show(CountingButton(Sized(200, 200).With(new Box())));
        switch (before)
        {
            case "a tap a second before":
                Host.Tap(Middle);
                Host.RunSeconds(1);
                break;
            case "a tap 0.1 s before":
                Host.Tap(Middle);
                Host.RunSeconds(0.1);
                break;
            case "a press held":
                Host.Press(Middle);
                Host.RunSeconds(1);
                break;
            case "a tap not yet seen":
                Host.Engine.Input.PostMouse(PointerAction.Press, Middle);
                Host.Engine.Input.PostMouse(PointerAction.Release, Middle);
                break;
        }

        var earlier = _clicks;
        // The state is read straight after the call, before a frame runs, so a posted tap that is
        // still waiting must already count.
        Host.Engine.Input.Settle();
        var settling = Host.Engine.Input.IsSettling;
        // Gives posted events time to arrive. With the release below, which ends a held press, any
        // click counted up to here stems from a press made before the settling.
        Host.RunFrames(2);
        Host.Release(Middle);
        var stale = _clicks - earlier;
        Host.Tap(Middle);
        var atOnce = _clicks - earlier - stale;
        Host.RunSeconds(Input.SettleSeconds);
        Host.Tap(Middle);

        // A settling screen gives (true, 0, 0, 1): the immediate tap is lost and the late one
        // counts. Otherwise it is (false, 0, 1, 2), as both taps count.
        Assert.Equal((settles, 0, settles ? 0 : 1, settles ? 1 : 2), (settling, stale, atOnce, _clicks - earlier));
    }

    [Fact]
    public void A_disabled_button_swallows_the_click()
    {
        // Both buttons add to the same count, so zero also shows that the click did not pass on to
        // the outer one.
        var inner = CountingButton(Sized(200, 200).With(new Box()));
        Show(CountingButton(new RectNode().WithChildren(inner)));

        inner.Interactable = false;
        Host.Tap(Middle);

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void In_a_toggle_group_the_one_going_off_reports_first_and_a_second_click_changes_nothing()
    {
        var group = new ToggleGroup();
        // Switched on before anyone subscribes, so the list holds just the changes that the taps
        // cause.
        var home = Show(new RectNode().Add(new Toggle(group) { IsOn = true }));
        var shop = Show(Sized(200, 200).With(new Box()).Add(new Toggle(group)));
        var changes = new List<string>();
        home.ValueChanged.Subscribe(isOn => changes.Add($"home {isOn}"));
        shop.ValueChanged.Subscribe(isOn => changes.Add($"shop {isOn}"));

        Host.Tap(Middle);
        Host.Tap(Middle);

        Assert.Equal(["home False", "shop True"], changes);
    }

    [Fact]
    public void A_drag_scrolls_instead_of_clicking_then_glides_and_rests_at_the_end()
    {
        var scroll = Scroll(Axis.Vertical, 1000);
        // A move of 5 pixels still counts as a click and leaves the content at its start, where
        // the vertical position is 1.
        Host.Drag(Middle, Middle + new Vector2(0, 5));
        Assert.Equal((1, 1f), (_clicks, scroll.NormalizedPosition));

        Host.Drag(Middle, Middle + new Vector2(0, 90), frames: 3);
        Assert.Equal(1, _clicks);
        // 90 pixels are 180 units; the rest of the range leaves room for the glide after the
        // release.
        Assert.InRange(scroll.Content.AnchoredPosition.Y, 180, 260);

        Host.RunSeconds(2);
        Assert.Equal(0, scroll.NormalizedPosition);
    }

    /// <summary>
    /// The view is 400 units long, so content of 1000 can travel 600. One notch moves it 160, or
    /// 160 / 600 of the way, and nine would be 1440, held at the end. Content of 300 fits in the
    /// view and stays at 0. Vertical positions count down from 1 at the top.
    /// </summary>
    [Theory]
    [InlineData(Axis.Horizontal, 1000, -1, 160f / 600)]
    [InlineData(Axis.Horizontal, 1000, -9, 1)]
    [InlineData(Axis.Horizontal, 300, -1, 0)]
    [InlineData(Axis.Vertical, 1000, -1, 1 - 160f / 600)]
    [InlineData(Axis.Vertical, 1000, 1, 1)]
    public void The_wheel_scrolls_within_the_content(Axis axis, float length, float notches, float position)
    {
        var scroll = Scroll(axis, length);
        Host.Wheel(Middle, notches);

        Assert.Equal(position, scroll.NormalizedPosition, 0.001);
    }

    [Fact]
    public void What_is_scrolled_out_of_view_is_neither_drawn_nor_hit()
    {
        Scroll(Axis.Vertical, 1000).NormalizedPosition = 0.5f;
        // 120 pixels are 240 units from the middle: past the view's edge at 200, yet still over
        // the content, which reaches 500 either way.
        Host.Tap(Middle + new Vector2(0, 120));

        Assert.Equal(0, _clicks);
        Assert.Equal(Rect.FromCenter(Middle, new(200)), Assert.Single(Drawn()).Clip);
    }

    private Button CountingButton(Node node)
    {
        var button = node.Add(new Button());
        button.Clicked.Subscribe(_ => _clicks++);
        return button;
    }

    private ScrollView Scroll(Axis axis, float length)
    {
        var content = (axis == Axis.Horizontal ? Sized(length, 0) : Sized(0, length)).With(new Box());
        return Show(Sized(400, 400).WithChildren(CountingButton(content)).Add(new ScrollView(content, axis)));
    }
}
