/*
 * Checks the order in which visuals of cameras, canvases and sorting groups are drawn, and that
 * the order and the fading follow later changes to the tree. Each visual has its expected place in
 * its red channel, so a test reads the order straight from the draw list. Sprites and panels also
 * carry the place as their name, which is how pointer hits are compared. Changes made after the
 * first drawing are followed by a step before the next look.
 */
namespace TrinketTrail.Tests.Engine;

public sealed class DrawingOrderTests : CanvasFixture
{
    [Fact]
    public void Sprites_and_canvases_sort_together_by_camera_layer_and_order_and_the_pointer_meets_them_in_reverse()
    {
        var hud = Host.Add(new Node { Position = new(100, 0) }).Add(new Camera { Depth = 1 });
        Host.Add(new Node()).Add(new Camera());
        (Canvas.Camera, Canvas.SortingLayer) = (hud, SortingLayer.HUD);
        // This canvas has no camera, so it comes last, at place 9, in spite of its Background
        // layer.
        Host.Add(Panel(9).With(new Canvas { SortingLayer = SortingLayer.Background }));
        Show(Panel(5).WithChildren(
            Panel(8).With(new Canvas { OverrideSorting = true, SortingLayer = SortingLayer.Windows }),
            Sprite(7, SortingLayer.HUD, 1),
            Sprite(4, SortingLayer.HUD, -1),
            Panel(6).With(new Canvas { SortingLayer = SortingLayer.Top })));
        // The Top layer counts within one camera only: the camera of depth 1 still draws its
        // places 4 to 8 over this one.
        Host.Add(Sprite(3, SortingLayer.Top, 0));
        // The group takes part as a whole with order 5, just above the lone sprite of order 4. The
        // 99 and -99 sort its two members between themselves, as places 2 and 1.
        Host.Add(new Node().With(new SortingGroup { SortingOrder = 5 })
            .WithChildren(Sprite(2, SortingLayer.Default, 99), Sprite(1, SortingLayer.Default, -99)));
        Host.Add(Sprite(0, SortingLayer.Default, 4));
        // Halfway between the cameras at 0 and 100, in view of neither, so 10 is missing from the
        // expected places.
        Host.Add(Sprite(10, SortingLayer.Default, 0)).Position = new(50, 0);
        Host.Step();

        var places = Enumerable.Range(0, 10).ToArray();
        Assert.Equal(places, Drawn().Select(command => (int)command.Color.R));
        Assert.Equal(places.Reverse(), Host.Engine.Stage.Raycast(Middle).Select(node => int.Parse(node.Name)));
    }

    [Fact]
    public void The_alphas_of_nested_groups_multiply()
    {
        Show(new RectNode().With(new CanvasGroup { Alpha = 0.5f }).WithChildren(Panel(0).With(new CanvasGroup { Alpha = 0.5f })));

        Assert.Equal(0.25f, Assert.Single(Drawn()).Color.A);
    }

    [Fact]
    public void Visuals_and_groups_added_or_removed_later_count_from_the_next_frame()
    {
        var panel = Show(Panel(1));
        var fade = panel.Add(new CanvasGroup { Alpha = 0.5f });
        var second = panel.Add(new Box { Color = new(2, 0, 0) });
        Host.Step();
        Assert.Equal([(1, 0.5f), (2, 0.5f)], Drawn().Select(command => ((int)command.Color.R, command.Color.A)));

        fade.DestroyNow();
        // Takes away the box that was added first; the second one, on the same node, has to stay
        // and regain its full alpha.
        panel.Get<Box>().DestroyNow();
        Host.Step();
        var left = Assert.Single(Drawn());
        Assert.Equal((2, 1f), ((int)left.Color.R, left.Color.A));

        second.Enabled = false;
        Host.Step();
        Assert.Empty(Drawn());
    }

    [Fact]
    public void A_child_is_drawn_under_whichever_parent_it_moves_to()
    {
        var (first, second, child) = (Show(Panel(1)), Show(Panel(2)), Panel(3));
        child.SetParent(first);
        Host.Step();
        // The child comes right after its parent and before the parent's next sibling.
        Assert.Equal([1, 3, 2], Drawn().Select(command => (int)command.Color.R));

        child.SetParent(second);
        Host.Step();
        Assert.Equal([1, 2, 3], Drawn().Select(command => (int)command.Color.R));

        child.SetParent(first);
        Host.Step();
        Assert.Equal([1, 3, 2], Drawn().Select(command => (int)command.Color.R));
    }

    // The red channel carries the expected place into the draw list.
    private static RectNode Panel(int place) => new RectNode($"{place}") { Size = new(100) }.With(new Box { Color = new(place, 0, 0) });

    /// <summary>
    /// The collider lets the pointer meet the sprite, so that one set of numbers serves for both
    /// drawing and hits.
    /// </summary>
    private Node Sprite(int place, SortingLayer layer, int order) => new Node($"{place}").With(
        new SpriteRenderer
        {
            Sprite = Host.Engine.Resources.Get<Sprite>("UI/coin"),
            Color = new(place, 0, 0),
            SortingLayer = layer,
            SortingOrder = order,
        },
        new BoxCollider2D());
}
