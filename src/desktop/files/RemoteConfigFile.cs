using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TrinketTrail.Desktop;

/// <summary>The remote parameters as one JSON object in the data folder. Without the file there are none.</summary>
public sealed class RemoteConfigFile(string dataFolder) : IRemoteConfigSource
{
    public const string FileName = "remote-config.json";

    public IReadOnlyDictionary<string, string> Read()
    {
        var file = Path.Combine(dataFolder, FileName);
        var settings = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None };
        var parameters = File.Exists(file) ? JsonConvert.DeserializeObject<JObject>(File.ReadAllText(file), settings) : null;

        // A value that is written as an object, to spare the escaping, stands for its JSON text.
        return (parameters ?? []).Properties().ToDictionary(parameter => parameter.Name, parameter => parameter.Value.ToString());
    }
}
