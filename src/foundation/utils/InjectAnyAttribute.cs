namespace Dravik.Utils;

/// <summary>States that a dependency may come from the injecting context or its parent, as contexts allow for every one.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class InjectAnyAttribute : Attribute;
