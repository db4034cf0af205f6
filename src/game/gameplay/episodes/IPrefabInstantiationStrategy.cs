namespace CodeBase.GameCore;

/// <summary>Makes a copy of a template whose components have their services.</summary>
public interface IPrefabInstantiationStrategy
{
    Node Instantiate(Template template, Node parent);
}

/// <summary>Gives the copy the services of one context.</summary>
public sealed class PrefabInstantiationStrategyDIContainer(Context context) : IPrefabInstantiationStrategy
{
    public Node Instantiate(Template template, Node parent) => context.InstantiateTemplate(template, parent);
}
