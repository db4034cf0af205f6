namespace TrinketTrail.Engine;

/// <summary>Starts, updates and destroys components at their places in the frame.</summary>
internal sealed class ComponentScheduler(Log log)
{
    private readonly Queue<Component> _starting = new();
    private readonly List<Component> _updating = [];
    private readonly HashSet<Component> _enlisted = [];
    private readonly Queue<Action> _destructions = new();

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            _starting.Enqueue(component);
        }

        if (component is IUpdatable && _enlisted.Add(component))
        {
            _updating.Add(component);
        }
    }

    public void Mark(Action destruction) => _destructions.Enqueue(destruction);

    public void StartNew()
    {
        while (_starting.TryDequeue(out var component))
        {
            if (component is { IsActiveAndEnabled: true, HasStarted: false })
            {
                log.Guard(component, static starting => starting.RunStart());
            }
        }
    }

    public void Update()
    {
        var kept = 0;
        for (var i = 0; i < _updating.Count; i++)
        {
            var component = _updating[i];
            if (!component.IsActiveAndEnabled)
            {
                _enlisted.Remove(component);
                continue;
            }

            _updating[kept++] = component;
            if (component.HasStarted)
            {
                log.Guard((IUpdatable)component, static updatable => updatable.Update());
            }
        }

        _updating.RemoveRange(kept, _updating.Count - kept);
    }

    public void DestroyMarked()
    {
        while (_destructions.TryDequeue(out var destruction))
        {
            log.Guard(destruction);
        }
    }
}
