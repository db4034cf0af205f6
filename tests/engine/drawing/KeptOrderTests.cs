namespace TrinketTrail.Tests.Engine;

/// <summary>
/// Once the tree has settled, the stage draws from an order that it keeps between frames. Two copies of one world take the same
/// changes: one is left to settle, the other is made to walk its tree for every drawing, and they must draw and be hit alike.
/// </summary>
public sealed class KeptOrderTests : IDisposable
{
    private const int Sprites = 40;

    private readonly HeadlessHost _host = new();
    private World? _kept;
    private World? _walked;

    public void Dispose()
    {
        _host.Dispose();
        _kept?.Dispose();
        _walked?.Dispose();
    }

    [Fact]
    public void A_settled_stage_draws_and_is_hit_just_as_a_walk_over_the_tree_would_whatever_changes()
    {
        (_kept, _walked) = (new(), new());
        var random = new Random(11);
        for (var step = 0; step < 600; step++)
        {
            var change = new Change(random.Next(Change.Kinds), random.Next(Sprites), random.Next(Sprites), random.NextSingle());
            _kept.Apply(change);
            _walked!.Apply(change);

            // The first drawing after a change may come from the kept order or from a walk, the last from the kept order.
            AssertAlike(step);
            for (var drawing = 0; drawing < Stage.DrawingsToSettle; drawing++)
            {
                _kept.Drawn();
            }

            AssertAlike(step);
        }
    }

    /// <summary>A collider sorts with the sprite on its object, which may come switched off and so never start to run.</summary>
    [Fact]
    public void A_collider_sorts_with_a_sprite_that_comes_to_its_object_switched_off()
    {
        var camera = Camera();
        var back = _host.Add(new Node("back")).With(new BoxCollider2D());
        _host.Add(new Node("front")).With(new BoxCollider2D(), new SpriteRenderer());
        Settle();
        Assert.Equal(["front", "back"], Hits());

        back.Add(new SpriteRenderer { SortingOrder = 5, Enabled = false });
        _host.Step();

        Assert.Equal(["back", "front"], Hits());
        Rewalk(camera);
        Assert.Equal(["back", "front"], Hits());
    }

    /// <summary>The order is kept for every camera that may draw a visual, whatever the camera sees while it is kept.</summary>
    [Fact]
    public void A_camera_that_saw_nothing_while_the_stage_settled_draws_once_it_sees_again()
    {
        Camera();
        _host.Add(new Node()).With(new SpriteRenderer { Sprite = _host.Engine.Resources.Get<Sprite>("UI/coin") });
        _host.Resize(540, 0);
        Settle();

        _host.Resize(540, 960);

        Assert.Single(_host.Engine.Stage.Draw().Commands.ToArray());
    }

    private static void Rewalk(Camera camera)
    {
        camera.Enabled = false;
        camera.Enabled = true;
    }

    private Camera Camera()
    {
        _host.Resize(540, 960);
        return _host.Add(new Node("Camera")).Add(new Camera());
    }

    private void Settle()
    {
        _host.Step();
        for (var drawing = 0; drawing <= Stage.DrawingsToSettle; drawing++)
        {
            _host.Engine.Stage.Draw();
        }
    }

    private string[] Hits() => [.. _host.Engine.Stage.Raycast(new(270, 480)).Select(node => node.Name)];

    private void AssertAlike(int step)
    {
        var (kept, walked) = (_kept!.Drawn(), _walked!.Walked());
        Assert.True(walked.SequenceEqual(kept), $"After step {step} the drawings differ.");
        foreach (var point in from x in Enumerable.Range(1, 5) from y in Enumerable.Range(1, 5) select new Vector2(90 * x, 160 * y))
        {
            Assert.Equal(_walked.Hits(point, walk: true), _kept.Hits(point, walk: false));
        }
    }

    /// <summary>What to change, on which sprite, and how.</summary>
    private readonly record struct Change(int Kind, int Sprite, int Other, float Amount)
    {
        public const int Kinds = 18;
    }

    /// <summary>Sprites with colliders in a tree, many in sorting groups or fading, and panels on canvases.</summary>
    private sealed class World : IDisposable
    {
        private readonly HeadlessHost _host = new();
        private readonly Camera _camera;
        private readonly Node _root;
        private readonly Canvas _inner;
        private readonly List<Node> _nodes = [];
        private readonly List<RectNode> _panels = [];

        public World()
        {
            _host.Resize(540, 960);
            _camera = _host.Add(new Node("Camera")).Add(new Camera());
            _camera.OrthographicSize = 11;
            _root = _host.Add(new Node("World"));
            var random = new Random(3);
            for (var i = 0; i < Sprites; i++)
            {
                var node = new Node($"{i}") { LocalPosition = new(random.Next(-5, 5), random.Next(-5, 5)) };
                node.With(
                    new SpriteRenderer { Sprite = Sprite("UI/coin"), Color = new(i, 0, 0), SortingOrder = random.Next(-2, 3) },
                    new BoxCollider2D { Size = new(1 + (random.NextSingle() * 3)) });
                if (i % 3 == 1)
                {
                    node.Add(new SortingGroup { SortingOrder = random.Next(-2, 3) });
                }

                if (i % 5 == 2)
                {
                    node.Add(new CanvasGroup { Alpha = 0.5f });
                }

                node.SetParent(i < 5 ? _root : _nodes[random.Next(_nodes.Count)]);
                _nodes.Add(node);
            }

            var canvas = _host.Add(new RectNode("Canvas")).With(new Canvas());
            for (var i = 0; i < 6; i++)
            {
                var panel = new RectNode($"{100 + i}") { Size = new(200, 150), AnchoredPosition = new(60 * i, 80 * i) };
                panel.With(new Box { Color = new(100 + i, 0, 0) });
                panel.SetParent(i < 2 ? canvas : _panels[i / 2]);
                _panels.Add(panel);
            }

            _panels[1].Add(new CanvasGroup { Alpha = 0.7f });
            _inner = _panels[3].Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
            _host.Step();
        }

        public void Apply(Change change)
        {
            var (node, other, amount) = (_nodes[change.Sprite], _nodes[change.Other], change.Amount);
            var sprite = node.Get<SpriteRenderer>();
            var panel = _panels[change.Sprite % _panels.Count];
            switch (change.Kind)
            {
                case 0: node.LocalPosition = new(24 * amount - 12, 12 - 24 * amount); break;
                case 1: node.LocalScale = new(2 * amount); break;
                case 2: node.LocalRotation = 360 * amount; break;
                case 3: node.Active = amount < 0.75f; break;
                case 4: node.SetParent(other.IsAtOrBelow(node) ? _root : other); break;
                case 5: node.Get<BoxCollider2D>().Size = new(3 * amount); break;
                case 6: sprite.Sprite = Sprite(amount < 0.5f ? "UI/coin" : "UI/star"); break;
                case 7: _camera.Node.LocalPosition = new(8 * amount - 4, 4 - 8 * amount); break;
                case 8: sprite.SortingOrder = (int)(5 * amount) - 2; break;
                case 9: node.SiblingIndex = (int)(4 * amount); break;
                case 10: sprite.Enabled = amount < 0.75f; break;
                case 11: (node.Find<SortingGroup>() ?? Grouped(node)).SortingOrder = (int)(5 * amount) - 2; break;
                case 12: _camera.OrthographicSize = 6 + 8 * amount; break;
                case 13: panel.AnchoredPosition = new(300 * amount, 600 * amount); break;
                case 14: (amount < 0.3f ? panel.GetOrAdd<CanvasGroup>() : node.Find<CanvasGroup>() ?? Faded(node)).Alpha = amount; break;
                case 15: (node.Find<SortingGroup>() ?? Grouped(node)).Enabled = amount < 0.75f; break;
                case 16: _inner.SortingOrder = (int)(3 * amount) - 1; break;
                default: (node.Find<SortingGroup>() ?? Grouped(node)).SortingLayer = amount < 0.5f ? SortingLayer.Default : SortingLayer.HUD; break;
            }

            _host.Step();
        }

        public (DrawKind, Matrix3x2, Rect, Rect, Color)[] Drawn() =>
            [.. _host.Engine.Stage.Draw().Commands.ToArray().Select(command => (command.Kind, command.Transform, command.Clip, command.Rect, command.Color))];

        /// <summary>Draws after the camera has been switched off and on, which makes the stage walk its tree again.</summary>
        public (DrawKind, Matrix3x2, Rect, Rect, Color)[] Walked()
        {
            Rewalk();
            return Drawn();
        }

        public string[] Hits(Vector2 point, bool walk)
        {
            if (walk)
            {
                Rewalk();
            }

            return [.. _host.Engine.Stage.Raycast(point).Select(node => node.Name)];
        }

        public void Dispose() => _host.Dispose();

        private Sprite Sprite(string path) => _host.Engine.Resources.Get<Sprite>(path);

        /// <summary>The group of a sprite nearby in the tree, so that most changes meet one.</summary>
        private SortingGroup Grouped(Node node) => _nodes[(3 * (_nodes.IndexOf(node) % (Sprites / 3))) + 1].Get<SortingGroup>();

        private CanvasGroup Faded(Node node) => _nodes[(5 * (_nodes.IndexOf(node) % (Sprites / 5))) + 2].Get<CanvasGroup>();

        private void Rewalk()
        {
            _camera.Enabled = false;
            _camera.Enabled = true;
        }
    }
}
