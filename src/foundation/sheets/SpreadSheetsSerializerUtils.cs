/*
 * Turns folder paths into relative ones by string work alone, and logs an error through the given
 * log when a profile's serialization rule setting or type is missing.
 */
namespace DataSheets;

/// <summary>Path and settings checks for the export tool.</summary>
public sealed class SpreadSheetsSerializerUtils(string profileName, Log log)
{
    /// <summary>
    /// Takes the part between the first "Resources" and the next, if any, so
    /// "Assets/Resources/Sheets/" gives "Sheets"; a path without that word throws.
    /// </summary>
    public static string FixResourcesPath(string path) => TrimOneSlashAtEachEnd(path.Split("Resources")[1]);

    public static string FixAddressablePath(string path) => path == "" ? path : "Assets/" + TrimOneSlashAtEachEnd(path);

    public bool RuleTypeEmpty(string serializationRuleSetting)
    {
        var isEmpty = serializationRuleSetting == "";
        if (isEmpty)
        {
            log.Error($"SerializationRule for {profileName} doesn't exist.");
        }

        return isEmpty;
    }

    public void TypeError(Type? type)
    {
        if (type is null)
        {
            log.Error($"SerializationRuleType of {profileName} profile doesn't exist. Serialize with JsonSerializationRule");
        }
    }

    private static string TrimOneSlashAtEachEnd(string path)
    {
        path = path is ['/' or '\\', ..] ? path[1..] : path;
        return path is [.., '/' or '\\'] ? path[..^1] : path;
    }
}
