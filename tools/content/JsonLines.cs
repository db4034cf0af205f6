using Newtonsoft.Json;

namespace TrinketTrail.Tools.Content;

/// <summary>
/// Writes a JSON object whose last member is a long list, one element to a line, so that changes are easy to read and merge.
/// </summary>
public static class JsonLines
{
    public static string Format(object head, string listName, IEnumerable<string> elements) =>
        Format(JsonConvert.SerializeObject(head), listName, elements);

    public static string Format(string headJson, string listName, IEnumerable<string> elements) =>
        $"{headJson[..^1]},\"{listName}\":[\n{string.Join(",\n", elements)}\n]}}\n";
}
