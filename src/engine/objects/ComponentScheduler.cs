/*
 * Queues components and destructions until the frame's phases call for them. A component enlists
 * whenever it becomes active and enabled, and nothing takes it out when it stops; each phase
 * checks its state instead. Updating and animating pass over a component until StartNew has
 * started it.
 */
namespace TrinketTrail.Engine;

/// <summary>Starts, updates and destroys components at their places in the frame.</summary>
internal sealed class ComponentScheduler(Log log)
{
    private readonly Queue<Component> _starting = new();
    private readonly Roster _updating = new(log, static component => ((IUpdatable)component).Update());
    private readonly Roster _animating = new(log, static component => ((IAnimated)component).Animate(component.Engine.Loop.DeltaTime));
    private readonly Queue<Action> _destructions = new();

    public void Enlist(Component component)
    {
        // Re-enabling before the start queues it twice; StartNew skips the second entry because
        // HasStarted is set by then.
        if (!component.HasStarted)
        {
            _starting.Enqueue(component);
        }

        if (component is IUpdatable)
        {
            _updating.Add(component);
        }

        if (component is IAnimated)
        {
            _animating.Add(component);
        }
    }

    public void Mark(Action destruction) => _destructions.Enqueue(destruction);

    public void StartNew()
    {
        while (_starting.TryDequeue(out var component))
        {
            // One disabled while waiting is dropped here, and enlists again when enabled, as it
            // still hasn't started.
            if (component is { IsActiveAndEnabled: true, HasStarted: false })
            {
                log.Guard(component, static starting => starting.RunStart());
            }
        }
    }

    public void Update() => _updating.Run();

    public void Animate() => _animating.Run();

    public void DestroyMarked()
    {
        // Destructions marked by a running one are handled in this same pass.
        while (_destructions.TryDequeue(out var destruction))
        {
            log.Guard(destruction);
        }
    }

    /// <summary>The components that get one kind of call. One that is no longer running drops out at its next turn.</summary>
    private sealed class Roster(Log log, Action<Component> call)
    {
        private readonly List<Component> _inOrder = [];
        private readonly HashSet<Component> _members = [];

        public void Add(Component component)
        {
            // One switched off and on between two runs is still a member, so it keeps its place
            // and isn't called twice.
            if (_members.Add(component))
            {
                _inOrder.Add(component);
            }
        }

        public void Run()
        {
            var kept = 0;
            // Count is read anew each turn, since a call may add components to the end.
            for (var i = 0; i < _inOrder.Count; i++)
            {
                var component = _inOrder[i];
                if (!component.IsActiveAndEnabled)
                {
                    _members.Remove(component);
                    continue;
                }

                // Closes gaps in place: with B stopped in A, B, C, C moves to index 1, kept ends
                // at 2 and the last slot is cut.
                _inOrder[kept++] = component;
                if (component.HasStarted)
                {
                    log.Guard(component, call);
                }
            }

            _inOrder.RemoveRange(kept, _inOrder.Count - kept);
        }
    }
}
