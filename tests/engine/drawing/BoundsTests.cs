namespace TrinketTrail.Tests.Engine;

public sealed class BoundsTests : CanvasFixture
{
    public static TheoryData<string> Changes => [.. SpriteChanges.Keys, .. PanelChanges.Keys];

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
            Assert.NotEqual(default, sprite.Get<SpriteRenderer>().Bounds);
            grandparent.LocalPosition = new(7, 7);
        },
    };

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
        Host.Add(new Node("Elsewhere") { LocalPosition = new(-20, 5), LocalScale = new(3) });
        var (grandparent, parent, visual) = SpriteChanges.ContainsKey(change) ? SpriteTree() : PanelTree();
        Host.Step();
        Drawn();
        var before = visual.Bounds;
        Assert.Equal(Fresh(visual), before);

        (SpriteChanges.GetValueOrDefault(change) ?? PanelChanges[change])(grandparent, parent, visual.Node);
        Host.Step();
        Drawn();

        Assert.NotEqual(before, visual.Bounds);
        Assert.Equal(Fresh(visual), visual.Bounds);
    }

    private static Rect Fresh(Visual visual) => visual.LocalBounds.Transform(visual.Node.LocalToWorld);

    private (Node, Node, Visual) SpriteTree()
    {
        var sprite = new Node("Sprite") { LocalPosition = new(1, 0) };
        var renderer = sprite.Add(new SpriteRenderer { Sprite = Host.Engine.Resources.Get<Sprite>("UI/coin") });
        var parent = new Node("Parent") { LocalScale = new(2) }.WithChildren(sprite);
        var grandparent = Host.Add(new Node("Grandparent").WithChildren(parent));
        return (grandparent, parent, renderer);
    }

    private (Node, Node, Visual) PanelTree()
    {
        var panel = new RectNode("Panel").Stretch(new Insets(10));
        var box = panel.Add(new Box());
        var parent = Show(new RectNode("Parent") { Size = new(200, 100) }.WithChildren(panel));
        return (parent, parent, box);
    }
}
