/*
 * Keeps a type as two strings, its full name and its assembly's simple name, and turns them back
 * into a Type on first use. The two strings are all that JSON carries; the lookup goes through the
 * assemblies already loaded and caches what it finds. Equality and hash code rest on the resolved
 * type, not on the strings.
 */
using DataSheets;
using Dravik.DataSheets.ReadWriteStrategies;
using Dravik.DataSheets.SerializationStrategies;
using Newtonsoft.Json;

namespace Dravik.DataSheets;

/// <summary>A type as a profile names it. Only row types and strategy types resolve, so a profile can't make anything else.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SerializableType : IEquatable<SerializableType>
{
    private static readonly Type[] Contracts = [typeof(ISheetData), typeof(IReadWriteStrategy), typeof(ISerializationStrategy)];

    [JsonProperty]
    private string? _typeFullName;

    [JsonProperty]
    private string? _assembly;

    private Type? _type;

    public SerializableType()
    {
    }

    public SerializableType(Type type) => (_type, _typeFullName, _assembly) = (type, type.FullName, type.Assembly.GetName().Name);

    /// <summary>
    /// A failed lookup caches nothing, so the next read searches again and can succeed once the
    /// named assembly has been loaded.
    /// </summary>
    public Type? Type => _type ??= AppDomain.CurrentDomain.GetAssemblies()
        .Where(assembly => assembly.GetName().Name == _assembly)
        .SelectMany(assembly => assembly.GetTypes())
        .FirstOrDefault(type => type.FullName == _typeFullName && !type.IsAbstract && Contracts.Any(type.IsAssignableTo));

    public bool Equals(SerializableType? other) => other is not null && Type == other.Type;

    public override bool Equals(object? obj) => Equals(obj as SerializableType);

    public override int GetHashCode() => Type?.GetHashCode() ?? 0;

    public override string ToString() => $"{_typeFullName}, {_assembly}";
}
