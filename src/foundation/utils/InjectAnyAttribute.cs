namespace Dravik.Utils;

/// <summary>
/// States that a dependency is looked up in the injecting context and then in its parents. Contexts look every dependency up that
/// way, so the attribute changes no lookup; it documents one.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InjectAnyAttribute : Attribute;

/// <summary>Helpers of injection.</summary>
public sealed class InjectionUtils;
