/*
 * Builds objects and injects components by reflection, taking services from the find delegate that
 * the caller passes in. Construct and Inject both leave their parameters to Arguments, which
 * settles them in declaration order. The one shared state is the cache of inject methods per
 * concrete type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace TrinketTrail.Engine;

/// <summary>Fills the parameters of constructors and inject methods. A parameter with a default value may stay unbound.</summary>
internal static class Injection
{
    private const BindingFlags DeclaredMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, MethodInfo[]> InjectMethods = new();

    public static object Construct(Type type, object?[] given, Func<Type, object?> find)
    {
        var constructor = type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)
            ?? throw new InvalidOperationException($"{type.Name} has no public constructor.");
        // Arguments removes what it uses, so it works on a copy and the caller's array can serve
        // again.
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, Arguments(constructor, [.. given], find), null);
    }

    public static void Inject(object target, Func<Type, object?> find)
    {
        foreach (var method in InjectMethods.GetOrAdd(target.GetType(), BaseFirstInjectMethods))
        {
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, Arguments(method, [], find), null);
        }
    }

    /// <summary>
    /// The recursion ends at Component or null and lists base methods first, so a derived inject
    /// method runs after its base has been injected.
    /// </summary>
    private static MethodInfo[] BaseFirstInjectMethods(Type? type) => type is null || type == typeof(Component)
        ? []
        : [.. BaseFirstInjectMethods(type.BaseType), .. type.GetMethods(DeclaredMethods).Where(IsInjected)];

    private static bool IsInjected(MethodInfo method) => method.IsDefined(typeof(InjectAttribute), inherit: false);

    private static object?[] Arguments(MethodBase method, List<object?> given, Func<Type, object?> find) =>
        Array.ConvertAll(method.GetParameters(), parameter =>
        {
            // Null arguments fit no parameter. Given 1 and 2, the parameters (int a, int b) take 1
            // and 2, because each match is removed.
            var index = given.FindIndex(parameter.ParameterType.IsInstanceOfType);
            if (index >= 0)
            {
                var argument = given[index];
                given.RemoveAt(index);
                return argument;
            }

            // The default counts only when find returns null.
            return find(parameter.ParameterType) ?? (parameter.HasDefaultValue
                ? parameter.DefaultValue
                : throw new InvalidOperationException(
                    $"{method.DeclaringType?.Name} needs {parameter.ParameterType.Name}, which is not bound."));
        });
}
