/*
 * Writes a reactive property as a small object and builds a new property from it on reading, so
 * subscribers of an existing one are not carried over. Null is kept as null both ways.
 */
using Newtonsoft.Json;
using R3;

namespace Dravik.Utils;

/// <summary>The stored form of a reactive value: <c>{"Value":v,"HasValue":true}</c>. Only the value is read back.</summary>
public sealed class ReactivePropertyConverter<T> : JsonConverter<ReactiveProperty<T>>
{
    public override void WriteJson(JsonWriter writer, ReactiveProperty<T>? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, value is null ? null : new { value.Value, HasValue = true });

    public override ReactiveProperty<T>? ReadJson(
        JsonReader reader, Type objectType, ReactiveProperty<T>? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        serializer.Deserialize<Stored>(reader) is { } stored ? new(stored.Value) : null;

    /// <summary>
    /// Json.NET fills this through its constructor, matching the stored name to the parameter.
    /// </summary>
    private sealed record Stored(T Value);
}
