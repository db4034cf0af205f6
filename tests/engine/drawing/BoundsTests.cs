/*
 * Compares the world box that a visual keeps, and the drawing and pointer hits of a whole tree,
 * with answers worked out afresh. The theory builds a small tree, draws it, applies one named
 * change from a table, then steps and draws again before it compares. The other test makes random
 * changes to a tree of 60 sprites and checks boxes, drawn sprites and hits against a plain look at
 * each node. Both take the expected box from Fresh.
 */
namespace TrinketTrail.Tests.Engine;

public sealed class BoundsTests : CanvasFixture
{
    public static TheoryData<string> Changes => [.. SpriteChanges.Keys, .. PanelChanges.Keys];

    /// <summary>
    /// The delegates get the grandparent, the parent and the visual's own node. An entry must
    /// really alter the world box, because the theory also asserts that the box differs from the
    /// one before.
    /// </summary>
    private static Dictionary<string, Action<Node, Node, Node>> SpriteChanges { get; } = new()
    {
        ["the object moves"] = (_, _, sprite) => sprite.LocalPosition += new Vector2(3, 1),
        ["the object turns"] = (_, _, sprite) => sprite.LocalRotation = 30,
        ["the object grows"] = (_, _, sprite) => sprite.LocalScale = new(2, 0.5f),
        ["the parent moves"] = (_, parent, _) => parent.LocalPosition = new(-4, 2),
        ["the grandparent turns"] = (grandparent, _, _) => grandparent.LocalRotation = 45,
        ["the object moves to another parent"] = (grandparent, _, sprite) =>
            sprite.SetParent(grandparent.Parent!.Children.Single(node => node.Name == "Elsewhere")),
        ["the sprite changes"] = (_, _, sprite) =>
            sprite.Get<SpriteRenderer>().Sprite = sprite.Engine.Resources.Get<Sprite>("UI/star"),
        ["the grandparent moves after the object was read"] = (grandparent, _, sprite) =>
        {
            // Reading the box between two changes gives it a chance to be stored again, so the
            // move on the next line has to outdate a box that was just in use.
            Assert.NotEqual(default, sprite.Get<SpriteRenderer>().Bounds);
            grandparent.LocalPosition = new(7, 7);
        },
    };

    /// <summary>
    /// These entries cast to RectNode, so they work only on the tree from PanelTree. A key must not
    /// also stand in SpriteChanges, which is looked up first.
    /// </summary>
    private static Dictionary<string, Action<Node, Node, Node>> PanelChanges { get; } = new()
    {
        ["the rectangle is resized"] = (_, _, panel) => ((RectNode)panel).Size = new(30, 70),
        ["the pivot moves"] = (_, _, panel) => ((RectNode)panel).Pivot = new(0, 1),
        ["the parent's rectangle is resized under a stretched child"] = (_, parent, _) => ((RectNode)parent).Size = new(300, 20),
        ["the parent is placed elsewhere"] = (_, parent, _) => ((RectNode)parent).AnchoredPosition = new(50, -40),
    };

    /// <summary>The box in the world is kept between frames, so every change that moves or resizes a visual must reach it.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_visuals_box_in_the_world_follows_every_change_that_moves_or_resizes_it(string change)
    {
        // Added for each case, though one change alone looks for it among the grandparent's
        // siblings. Its scale of 3 makes that change alter the size of the box as well as its
        // place.
        Host.Add(new Node("Elsewhere") { LocalPosition = new(-20, 5), LocalScale = new(3) });
        var (grandparent, parent, visual) = SpriteChanges.ContainsKey(change) ? SpriteTree() : PanelTree();
        Host.Step();
        Drawn();
        var before = visual.Bounds;
        // Proves that the box was right before the change, so a later mismatch comes from the
        // change.
        Assert.Equal(Fresh(visual), before);

        (SpriteChanges.GetValueOrDefault(change) ?? PanelChanges[change])(grandparent, parent, visual.Node);
        Host.Step();
        Drawn();

        // Without this, a change that had no effect on the box would pass the comparison below.
        Assert.NotEqual(before, visual.Bounds);
        Assert.Equal(Fresh(visual), visual.Bounds);
    }

    /// <summary>
    /// The stage passes over whole branches whose box lies out of view. Whatever moved, grew, came, went or was switched, it must
    /// draw just what a look at every sprite would, and the pointer must meet just what a look at every collider would.
    /// </summary>
    [Fact]
    public void Branches_out_of_view_are_passed_over_and_nothing_in_view_is_missed()
    {
        var camera = Host.Add(new Node("Camera")).Add(new Camera());
        // The fixed seed gives the same tree and the same changes on each run, so a failure can be
        // repeated.
        var (random, root, nodes) = (new Random(7), Host.Add(new Node("World")), new List<Node>());
        for (var i = 0; i < 60; i++)
        {
            var node = new Node($"{i}") { LocalPosition = Somewhere() };
            // The red channel and the node's name carry the same number, which lets draw commands
            // be matched with nodes further down.
            node.With(
                new SpriteRenderer { Sprite = Host.Engine.Resources.Get<Sprite>("UI/coin"), Color = new(i, 0, 0) },
                new BoxCollider2D { Size = new(random.NextSingle() * 3) });
            // A parent is drawn from the nodes made earlier, so the tree grows to uneven depths
            // and can't contain a loop.
            node.SetParent(i < 6 ? root : nodes[random.Next(nodes.Count)]);
            nodes.Add(node);
        }

        Host.Step();
        for (var step = 0; step < 300; step++)
        {
            var node = nodes[random.Next(nodes.Count)];
            // The new parent in case 4 is never the node itself or one below it, which would close
            // a loop. The root is among the choices, so Any gets at least one.
            Action change = random.Next(8) switch
            {
                0 => () => node.LocalPosition = Somewhere(),
                1 => () => node.LocalScale = new(random.NextSingle() * 2),
                2 => () => node.LocalRotation = random.Next(360),
                3 => () => node.Active = !node.Active,
                4 => () => node.SetParent(Any([root, .. nodes.Where(other => !other.IsAtOrBelow(node))])),
                5 => () => node.Get<BoxCollider2D>().Size = new(random.NextSingle() * 3),
                6 => () => node.Get<SpriteRenderer>().Sprite = Host.Engine.Resources.Get<Sprite>(Any(["UI/coin", "UI/star"])),
                _ => () => camera.Node.LocalPosition = Somewhere(),
            };
            change();
            Host.Step();

            // Boxes are compared on switched-off nodes too, so one that went stale while inactive
            // shows up here.
            Assert.All(nodes.SelectMany(node => node.Components.OfType<Visual>()), visual => Assert.Equal(Fresh(visual), visual.Bounds));
            var view = camera.View;
            var seen = nodes.Where(node => node.IsActiveInTree && Fresh(node.Get<SpriteRenderer>()).Overlaps(view));
            // Both sides are sorted by name, so this checks which sprites are drawn and how often,
            // not their order.
            Assert.Equal(seen.Select(node => node.Name).Order(), Drawn().Select(command => $"{(int)command.Color.R}").Order());
            foreach (var point in Points)
            {
                var world = camera.ScreenToWorld(point);
                // The expected hits ask each active node in turn, with no branch passed over.
                var hit = nodes.Where(node => node.IsActiveInTree && node.Covers(node.Get<BoxCollider2D>().LocalBounds, world));
                Assert.Equal(hit.Select(node => node.Name).Order(), Host.Engine.Stage.Raycast(point).Select(node => node.Name).Order());
            }
        }

        // The upper bound is exclusive, so coordinates are whole numbers from -15 to 14.
        Vector2 Somewhere() => new(random.Next(-15, 15), random.Next(-15, 15));

        T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
    }

    /// <summary>Points on a 540x960 screen, a sixth of it apart.</summary>
    private static IEnumerable<Vector2> Points =>
        from x in Enumerable.Range(1, 5) from y in Enumerable.Range(1, 5) select new Vector2(90 * x, 160 * y);

    /// <summary>
    /// Works from the local box and the current matrix and never reads Bounds, so a stale kept box
    /// can't slip into the expected value.
    /// </summary>
    private static Rect Fresh(Visual visual) => visual.LocalBounds.Transform(visual.Node.LocalToWorld);

    /// <summary>
    /// The parent's scale of 2 acts on the sprite's offset: at (1, 0) it lies (2, 0) from the
    /// grandparent, and after moving by (3, 1) it lies at (8, 2).
    /// </summary>
    private (Node, Node, Visual) SpriteTree()
    {
        var sprite = new Node("Sprite") { LocalPosition = new(1, 0) };
        var renderer = sprite.Add(new SpriteRenderer { Sprite = Host.Engine.Resources.Get<Sprite>("UI/coin") });
        var parent = new Node("Parent") { LocalScale = new(2) }.WithChildren(sprite);
        var grandparent = Host.Add(new Node("Grandparent").WithChildren(parent));
        return (grandparent, parent, renderer);
    }

    /// <summary>
    /// The parent also fills the grandparent's place in the tuple, since no change in PanelChanges
    /// uses that argument.
    /// </summary>
    private (Node, Node, Visual) PanelTree()
    {
        var panel = new RectNode("Panel").Stretch(new Insets(10));
        var box = panel.Add(new Box());
        var parent = Show(new RectNode("Parent") { Size = new(200, 100) }.WithChildren(panel));
        return (parent, parent, box);
    }
}
