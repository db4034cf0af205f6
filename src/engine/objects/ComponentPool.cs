namespace TrinketTrail.Engine;

/// <summary>Keeps objects for reuse: renting activates one, returning deactivates it, clearing destroys the returned ones.</summary>
public class ComponentPool<T>(Func<T> create)
    where T : Component
{
    private readonly Stack<T> _returned = new();

    public T Rent()
    {
        // A returned object may have gone down with its parent since.
        T? component;
        while (_returned.TryPop(out component) && component.IsDestroyed)
        {
        }

        component ??= create();
        component.Node.Active = true;
        return component;
    }

    public void Return(T component)
    {
        if (!component.IsDestroyed && !_returned.Contains(component))
        {
            component.Node.Active = false;
            _returned.Push(component);
        }
    }

    public void Clear()
    {
        while (_returned.TryPop(out var component))
        {
            component.Node.Destroy();
        }
    }
}
