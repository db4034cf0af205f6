using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace TrinketTrail.Desktop;

/// <summary>How the local services write their files: names and enum values in snake case, and absent values left out.</summary>
internal static class ServiceJson
{
    public static JsonSerializerSettings Settings { get; } = new()
    {
        ContractResolver = new DefaultContractResolver { NamingStrategy = new SnakeCaseNamingStrategy() },
        Converters = [new StringEnumConverter(new SnakeCaseNamingStrategy())],
        NullValueHandling = NullValueHandling.Ignore,
    };

    public static string Indented(object value) => JsonConvert.SerializeObject(value, Formatting.Indented, Settings) + "\n";
}
