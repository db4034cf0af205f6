/*
 * Checks where the layout puts rectangles on the fixture's canvas, from screen scaling and anchors
 * to rows, columns and grids. Show adds a widget and runs one frame, after which positions can be
 * read. World positions are in pixels, while sizes and anchored positions are in canvas units, two
 * to a pixel on the fixture's 540x960 screen.
 */
namespace TrinketTrail.Tests.Engine;

public sealed class LayoutTests : CanvasFixture
{
    /// <summary>
    /// The smaller of width / 1080 and height / 1920 is the scale, so the reference size always
    /// fits. For 450x1050 that is 450 / 1080, and the height becomes 1050 * 1080 / 450 = 2520
    /// units.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(450, 1050, 1080, 2520)]
    [InlineData(768, 1024, 1440, 1920)]
    public void The_reference_size_fits_every_screen_shape(int width, int height, float unitsWide, float unitsHigh)
    {
        var cover = Show(new RectNode().Stretch());
        Host.Resize(width, height);

        AssertNear(new(unitsWide, unitsHigh), cover.Size);
        AssertNear(Vector2.Zero, cover.WorldRect.Min);
        AssertNear(new(width, height), cover.WorldRect.Max);
    }

    [Fact]
    public void A_canvas_follows_its_camera_and_is_an_overlay_from_the_frame_in_which_that_dies()
    {
        var camera = Host.Add(new Node()).Add(new Camera());
        Canvas.Camera = camera;
        var box = Show(Sized(200, 200).Add(new Box()));
        camera.Node.Position = new(100, 50);
        Host.Step();
        AssertNear(new(100, 50), box.Node.Position);
        // The box is 200 units or 100 pixels wide and lies in the middle of the screen, so its
        // corner is at (270 - 50, 480 - 50), both with the camera and after it has died.
        AssertNear(new(220, 430), OnScreen().Min);

        camera.Node.Destroy();
        Host.Step();
        AssertNear(Middle, box.Node.Position);
        AssertNear(new(220, 430), OnScreen().Min);

        Rect OnScreen() => Assert.Single(Drawn()).Rect.Transform(Drawn()[0].Transform);
    }

    [Fact]
    public void Anchors_follow_the_safe_area_and_a_rectangle_can_change_parent_in_place()
    {
        var corner = new RectNode { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One, Size = new(100) };
        Show(new RectNode().With(new SafeArea()).WithChildren(corner));
        Host.Engine.Screen.UnsafeEdges = new(0, 60, 0, 0);
        Host.Step();
        // The 60 unsafe pixels are taken off the top, which moves the top right corner from 960
        // down to 900.
        AssertNear(new(540, 900), corner.Position);

        corner.SetParent(Show(new Node { LocalPosition = new(30, 30) }), keepWorldPose: true);
        // The new parent's offset of 30 must not show: the 50 pixel square still ends at (540,
        // 900).
        AssertNear(new(490, 850), corner.WorldRect.Min);

        corner.SetParent(Canvas.Node);
        corner.LocalPosition = Vector2.Zero;
        // Seen from its anchor in the top right corner, the centre of the 1080x1920 canvas is half
        // the canvas away.
        AssertNear(new(-540, -960), corner.AnchoredPosition);
    }

    [Fact]
    public void A_row_shares_what_is_left_by_weight_and_fills_its_height()
    {
        RectNode[] cells = [Sized(100, 40), Flexible(1), new() { Active = false }, Flexible(3)];
        var ignored = Sized(10, 10).With(new LayoutElement { IgnoreLayout = true });
        // Padding, two gaps and the fixed cell leave 560 - 20 - 40 - 100 = 400, shared 1:3 as 100
        // and 300. The inactive and the ignored child take neither room nor a gap.
        Show(Sized(560, 120).With(new HorizontalLayoutGroup { Padding = new(10), Spacing = 20 }).WithChildren([.. cells, ignored]));

        Assert.Equal(
            [(new(60, -60), new(100, 40)), (new(180, -60), new(100, 100)), (new Vector2(400, -60), new Vector2(300, 100))],
            cells.Where(cell => cell.Active).Select(cell => (cell.AnchoredPosition, cell.Size)));
        Assert.Equal(Vector2.Zero, ignored.LocalPosition);

        static RectNode Flexible(float weight) => new RectNode().With(new LayoutElement { FlexibleWidth = weight });
    }

    [Fact]
    public void A_fitted_column_grows_and_shrinks_with_what_lies_deep_inside_it()
    {
        var text = new Text("one") { FontSize = 40, Wraps = true };
        var space = new LayoutElement();
        var extra = Sized(50, 30);
        var row = new RectNode().With(new HorizontalLayoutGroup()).WithChildren(Sized(200, 10), new RectNode().With(text));
        var column = Show(Sized(300, 0).With(new VerticalLayoutGroup(), new ContentFitter { FitsHeight = true })
            .WithChildren(row, extra, new RectNode().With(space)));
        // One line of text is 50 high and the extra child 30; the empty space adds nothing yet.
        Assert.Equal(50 + 30, column.Height);

        text.Value = "one two one";
        space.MinHeight = 200;
        Host.Engine.Layout.ForceUpdate();
        // The row leaves the text 300 - 200 = 100 units, so three words make three lines of 50.
        // ForceUpdate has to carry this up through row and column without a frame.
        Assert.Equal(150 + 30 + 200, column.Height);

        text.Value = "one";
        space.MinHeight = 0;
        extra.Destroy();
        Host.Step();
        Assert.Equal(50, column.Height);
    }

    [Fact]
    public void A_grid_centres_its_last_row()
    {
        RectNode[] cells = [new(), new(), new()];
        var grid = Show(new RectNode().WithChildren(cells)
            .With(new GridLayoutGroup(2, new(100, 50)) { Spacing = 10 }, new ContentFitter { FitsWidth = true, FitsHeight = true }));

        Assert.Equal(new(210, 110), grid.Size);
        // Two columns and two rows give 2 * 100 + 10 by 2 * 50 + 10. The third cell is alone in
        // its row and so sits at x = 0 instead of -55.
        Assert.Equal([new(-55, 30), new(55, 30), new(0, -30)], cells.Select(cell => cell.LocalPosition));
    }

    [Fact]
    public void What_changes_while_hidden_is_laid_out_when_it_is_shown()
    {
        var row = Show(new RectNode().With(new HorizontalLayoutGroup(), new ContentFitter { FitsWidth = true }));
        Canvas.Node.Active = false;
        row.WithChildren(Sized(70, 10));
        // This frame passes with the canvas hidden, so the change must be remembered until the
        // canvas is shown.
        Host.Step();
        Canvas.Node.Active = true;
        Host.Step();

        Assert.Equal(70, row.Width);
    }
}
