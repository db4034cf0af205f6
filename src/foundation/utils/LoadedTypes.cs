namespace Dravik.Utils;

/// <summary>Finds classes by what they implement.</summary>
public static class LoadedTypes
{
    /// <summary>The loaded classes that implement <typeparamref name="T"/> and can have instances, assembly by assembly.</summary>
    public static IEnumerable<Type> Implementing<T>()
    {
        // Only an assembly that knows the contract can implement it, and listing the types of all the others is slow.
        var home = typeof(T).Assembly;
        var homeName = home.GetName().Name;
        return AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly == home || assembly.GetReferencedAssemblies().Any(reference => reference.Name == homeName))
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })
            .Where(type => type.IsAssignableTo(typeof(T)));
    }
}
