/*
 * Checks when an opaque box over the whole screen lets the stage leave out what lies beneath it.
 * Each test shows numbered panels from back to front and reads the numbers back from the red
 * channel of the draw commands. One test follows a cover that hides and is then switched off; the
 * other spoils a cover in one way at a time and expects the panel below to be drawn.
 */
namespace TrinketTrail.Tests.Engine;

/// <summary>On the fixture's screen a canvas unit is half a pixel, so the screen is 1080 x 1920 units.</summary>
public sealed class CoverTests : CanvasFixture
{
    public static TheoryData<string> Uncovering => ["faded", "rounded", "turned", "a pixel short", "clipped"];

    [Fact]
    public void An_opaque_box_over_the_whole_screen_leaves_out_what_it_hides_and_keeps_aside_the_pictures_and_texts_under_it()
    {
        var cover = Panel(new(1200, 2000), 4);
        Show(Panel(new(100), 1));
        Show(Sized(200, 100).With(new Text("Under") { Color = new(2, 0, 0) }));
        Show(Sized(100, 100).With(new Image("UI/coin") { Color = new(3, 0, 0) }));
        Show(cover);
        Show(Panel(new(100), 5));

        Assert.Equal([4, 5], Drawn().Select(command => (int)command.Color.R));
        // The text and the image are kept aside, while the hidden plain box 1 appears in neither
        // list.
        Assert.Equal([2, 3], Host.Engine.Stage.Draw().Covered.ToArray().Select(command => (int)command.Color.R));

        cover.Active = false;
        Host.Step();
        Assert.Equal([1, 2, 3, 5], Drawn().Select(command => (int)command.Color.R));
        Assert.True(Host.Engine.Stage.Draw().Covered.IsEmpty);
    }

    [Theory]
    [MemberData(nameof(Uncovering))]
    public void A_box_that_lets_anything_under_it_show_hides_nothing(string how)
    {
        Show(Panel(new(100), 1));
        // 1918 units are 959 of the screen's 960 pixels. The other cases start from an exact fit,
        // so that their own change is what keeps the panel below visible.
        var cover = Panel(how == "a pixel short" ? new(1080, 1918) : new(1080, 1920), 2);
        var box = cover.Get<Box>();
        switch (how)
        {
            case "faded":
                box.Color = box.Color.WithAlpha(0.99f);
                break;
            case "rounded":
                box.CornerRadius = 4;
                break;
            // At this size the box still reaches past each corner of the screen, so the turn alone
            // must stop it from hiding anything.
            case "turned":
                (cover.Size, cover.Rotation) = (new(3000, 3000), 1);
                break;
        }

        if (how == "clipped")
        {
            // Wherever the view puts its content, the box reaches past the screen, but the view is narrower than it.
            cover.Size = new(3000, 3000);
            var content = Sized(1000, 1920).WithChildren(cover);
            Show(Sized(1000, 1920).WithChildren(content).Add(new ScrollView(content, Axis.Vertical)).Node);
        }
        else
        {
            Show(cover);
        }

        Assert.Equal([1, 2], Drawn().Select(command => (int)command.Color.R));
    }

    // The red channel tells the commands apart.
    private static RectNode Panel(Vector2 size, int place) => new RectNode($"{place}") { Size = size }.With(new Box { Color = new(place, 0, 0) });
}
