/*
 * Covers the life of components, the arithmetic of parent and child poses, and the reuse of pooled
 * objects. Nodes are added to a headless host, and frames are run where a test needs start, update
 * or destruction to happen. The Life component writes down each callback it gets, so a test can
 * compare the whole sequence at once.
 */
namespace TrinketTrail.Tests.Engine;

public sealed class NodeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_component_wakes_once_when_first_active_and_dies_with_its_parent_at_the_end_of_the_frame()
    {
        var life = new Life();
        // The child is active itself, but its inactive parent keeps it from waking, so a frame
        // passes without a call.
        var parent = _host.Add(new Node { Active = false }.WithChildren(new Node().With(life)));
        _host.Step();
        Assert.Empty(life.Calls);

        parent.Active = true;
        parent.Active = false;
        parent.Active = true;
        parent.Destroy();
        // Destroy takes effect later: the component still gets its start and update in the next
        // frame before it is disabled and destroyed.
        Assert.False(life.IsDestroyed);
        _host.RunFrames(2);

        Assert.Equal(["awake", "enable", "disable", "enable", "start", "update", "disable", "destroy"], life.Calls);
        Assert.True(life.Node.IsDestroyed);
        Assert.Empty(_host.Engine.Scenes.Active.Root.Children);
    }

    [Fact]
    public void A_child_follows_its_parent_and_can_change_parents_without_moving()
    {
        var child = new Node { LocalPosition = new(1, 0) };
        var parent = _host.Add(new Node { LocalScale = new(2), LocalRotation = 90 }.WithChildren(child));
        // The offset (1, 0) is doubled to (2, 0) and then turned by 90 degrees to (0, 2).
        Assert.Equal(new Vector2(0, 2), child.Position);

        parent.LocalPosition = new(5, 0);
        child.SetParent(_host.Add(new Node { LocalPosition = new(1, 1), LocalScale = new(4) }), keepWorldPose: true);

        Assert.Equal((new Vector2(5, 2), 90, new Vector2(2)), (child.Position, child.Rotation, child.Scale));
        // The world position (5, 2) less the new parent's (1, 1) is (4, 1), and divided by its
        // scale of 4 that gives (1, 0.25).
        Assert.Equal(new Vector2(1, 0.25f), child.LocalPosition);
    }

    [Fact]
    public void A_pool_reuses_returned_objects_but_not_destroyed_ones()
    {
        var pool = new ComponentPool<Life>(() => _host.Add(new Node()).Add(new Life()));
        var first = pool.Rent();
        pool.Return(first);
        Assert.False(first.Node.Active);
        Assert.Same(first, pool.Rent());

        pool.Return(first);
        first.Node.Destroy();
        // Destruction needs a frame to happen. Only then must the pool pass over the object it
        // holds and call its factory.
        _host.Step();
        Assert.NotSame(first, pool.Rent());
    }

    private sealed class Life : Component, IUpdatable
    {
        public List<string> Calls { get; } = [];

        public void Update() => Calls.Add("update");

        protected override void Awake() => Calls.Add("awake");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void Start() => Calls.Add("start");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
