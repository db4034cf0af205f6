using Newtonsoft.Json;

namespace TrinketTrail.Desktop;

/// <summary>What <c>content/settings.json</c> holds. Options on the command line override it.</summary>
public sealed record Settings
{
    /// <summary>The game server; without one it is answered in process.</summary>
    public Uri? Server { get; init; }

    /// <summary>What is asked to tell whether the device is online; without one it is answered in process.</summary>
    public Uri? ProbeUrl { get; init; }

    public string BannerAdUnitId { get; init; } = "";

    public string InterstitialAdUnitId { get; init; } = "";

    public string RewardedAdUnitId { get; init; } = "";

    public static bool IsWebAddress(Uri url) => url is { IsAbsoluteUri: true, Scheme: "http" or "https" };

    /// <summary>The settings of a content folder, or the defaults when it has none.</summary>
    public static Settings Load(string contentFolder)
    {
        var file = Path.Combine(contentFolder, "settings.json");
        try
        {
            var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
            var settings = (File.Exists(file) ? JsonConvert.DeserializeObject<Settings>(File.ReadAllText(file), strict) : null) ?? new();
            return Array.Find([settings.Server, settings.ProbeUrl], url => url is not null && !IsWebAddress(url)) is { } bad
                ? throw new JsonException($"'{bad}' is not an http or https address.")
                : settings;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Can't read {file}: {exception.Message}");
        }
    }
}
