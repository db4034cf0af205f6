namespace Dravik.Utils;

/// <summary>States that a dependency may come from the injecting context or from its parent, which is how contexts look all of them up.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class InjectAnyAttribute : Attribute;
