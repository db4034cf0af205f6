namespace TrinketTrail.Engine;

/// <summary>A recipe for an object tree. Every copy is made by running its function again.</summary>
public sealed class Template(string name, Func<Node> build) : Asset(name)
{
    /// <summary>A dormant copy to read the template's values from. It never joins a scene.</summary>
    public Node Prototype => field ??= Build();

    /// <summary>A new dormant copy, named after the template.</summary>
    public Node Build()
    {
        var node = build();
        node.Name = Name;
        return node;
    }

    /// <summary>A plain copy under <paramref name="parent"/>. For an injected one, ask a <see cref="Context"/>.</summary>
    public Node Instantiate(Node parent)
    {
        var node = Build();
        node.SetParent(parent);
        return node;
    }
}
