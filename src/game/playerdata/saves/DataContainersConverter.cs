using CodeBase.Ads;
using CodeBase.GameCore;
using CodeBase.Tutorial;
using CodeBase.Valuables;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace CodeBase.UserData;

/// <summary>The only classes that a stored document can name.</summary>
public static class ConverterRules
{
    /// <summary>In the order in which they are bound, and in which a new document holds them.</summary>
    public static IReadOnlyList<Type> ContainerTypes { get; } =
    [
        typeof(MetaUserModelUserData),
        typeof(TutorialsStorageUserData),
        typeof(EpisodesProgressUserData),
        typeof(BoostersStorageUserData),
        typeof(CurrenciesStorageUserData),
        typeof(LivesStorageUserData),
        typeof(AdsUserData),
    ];

    public static Type? DecodeUniqueKey(string key) => ContainerTypes.FirstOrDefault(type => type.Name == key);
}

/// <summary>Reads an element of the document as the class that its key names; as null when that is none.</summary>
public sealed class DataContainersConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(IDataContainer);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var element = JObject.Load(reader);
        var key = (string?)element["UniqKey"] ?? throw new JsonSerializationException("An element has no UniqKey.");
        return ConverterRules.DecodeUniqueKey(key) is { } type ? element.ToObject(type, serializer) : null;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotImplementedException();
}
