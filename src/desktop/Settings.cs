using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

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
    /// <exception cref="StartupException">The file can't be read, or holds what is not a setting.</exception>
    public static Settings Load(string contentFolder)
    {
        var file = Path.Combine(contentFolder, "settings.json");
        try
        {
            var settings = File.Exists(file) ? Parse(File.ReadAllText(file)) : new();
            return Array.Find([settings.Server, settings.ProbeUrl], url => url is not null && !IsWebAddress(url)) is { } bad
                ? throw new JsonException($"'{bad}' is not an http or https address.")
                : settings;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Can't read {file}: {exception.Message}");
        }
    }

    /// <summary>
    /// Reads the document member by member, names in any case, as the serializer would with no member missing. The serializer's
    /// first use, which makes its picture of a type by reflection, took some 40 ms before the window could open; this takes 15.
    /// </summary>
    private static Settings Parse(string json)
    {
        var document = JToken.Parse(json);
        if (document.Type == JTokenType.Null)
        {
            return new();
        }

        var members = document as JObject ?? throw new JsonException("It is not an object.");
        return members.Properties().Aggregate(new Settings(), (read, member) => member.Name.ToUpperInvariant() switch
        {
            "SERVER" => read with { Server = Address(member) },
            "PROBEURL" => read with { ProbeUrl = Address(member) },
            "BANNERADUNITID" => read with { BannerAdUnitId = Text(member) ?? "" },
            "INTERSTITIALADUNITID" => read with { InterstitialAdUnitId = Text(member) ?? "" },
            "REWARDEDADUNITID" => read with { RewardedAdUnitId = Text(member) ?? "" },
            _ => throw new JsonException($"'{member.Name}' is not a setting."),
        });
    }

    private static string? Text(JProperty member) => member.Value is JValue { Value: null or string or bool or long or double } value
        ? (string?)value
        : throw new JsonException($"'{member.Name}' is not text.");

    private static Uri? Address(JProperty member) => Text(member) is { } text
        ? Uri.TryCreate(text, UriKind.RelativeOrAbsolute, out var url) ? url : throw new JsonException($"'{text}' is not an address.")
        : null;
}
