using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace CodeBase.Valuables;

/// <summary>The JSON members that tell a reward's class.</summary>
public static class RewardTypes
{
    public const string Booster = "BoosterType";
    public const string Currency = "CurrencyType";
    public const string NoAds = "GrantNoAds";

    /// <summary>The first of these that an object has decides.</summary>
    public static IReadOnlyDictionary<string, Type> All { get; } = new OrderedDictionary<string, Type>
    {
        [Booster] = typeof(RewardBooster),
        [Currency] = typeof(RewardCurrency),
        [NoAds] = typeof(RewardNoAds),
    };
}

/// <summary>Reads a reward of a sheet as the class that its members tell.</summary>
public sealed class RewardJsonConverter : JsonConverter
{
    private static readonly JsonSerializerSettings Settings = new() { ContractResolver = new RewardSpecifiedConcreteClassConverter() };

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(IReward);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var reward = JObject.Load(reader);
        var type = objectType.IsAbstract ? RewardTypes.All.FirstOrDefault(kind => reward.ContainsKey(kind.Key)).Value : objectType;
        return reward.ToObject(type ?? throw new JsonSerializationException("Unknown reward type"), JsonSerializer.Create(Settings));
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotImplementedException();

    /// <summary>Keeps the reading of a concrete reward from coming back to the converter, which it inherits.</summary>
    private sealed class RewardSpecifiedConcreteClassConverter : DefaultContractResolver
    {
        protected override JsonConverter? ResolveContractConverter(Type objectType) =>
            objectType.IsAssignableTo(typeof(IReward)) && !objectType.IsAbstract ? null : base.ResolveContractConverter(objectType);
    }
}
