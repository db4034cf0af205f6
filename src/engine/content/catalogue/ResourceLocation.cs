using Newtonsoft.Json;

namespace TrinketTrail.Engine;

/// <summary>How the locations of several keys combine.</summary>
public enum MergeMode
{
    /// <summary>Those of the first key that has any.</summary>
    None,
    Union,
    Intersection,
}

/// <summary>One entry of the catalogue: where one asset is found.</summary>
public sealed class ResourceLocation(string address, Type type, IReadOnlyList<string> labels)
{
    public string Address { get; } = address;

    /// <summary>The class of its asset.</summary>
    public Type Type { get; } = type;

    public IReadOnlyList<string> Labels { get; } = labels;

    /// <summary>Unique in the catalogue, where assets of two kinds may share an address.</summary>
    public string InternalId { get; } = $"{type.Name}/{address}";

    /// <summary>The asset itself, when it is written in code.</summary>
    internal Asset? Registered { get; init; }

    /// <summary>The file, relative to the content folder or to its remote bundle.</summary>
    internal string Path { get; init; } = "";

    internal RemoteBundle? Bundle { get; init; }

    /// <summary>The addresses of the sprites that it shows.</summary>
    internal IReadOnlyList<string> Dependencies { get; init; } = [];

    public override string ToString() => InternalId;
}

/// <summary>A zip archive of content files on a server. <paramref name="Hash"/> is its SHA-256 in hexadecimal.</summary>
internal sealed record RemoteBundle(string Name, string Url, long Size, string Hash);

/// <summary>The format of catalogue.json.</summary>
internal sealed record CatalogueDocument(CatalogueDocument.BundleRow[]? Bundles, CatalogueDocument.EntryRow[] Entries)
{
    public static List<ResourceLocation> Parse(string json)
    {
        var document = JsonConvert.DeserializeObject<CatalogueDocument>(json) ?? throw new InvalidDataException("It is empty.");
        var bundles = (document.Bundles ?? []).ToDictionary(
            row => row.Name, row => row.Remote ? new RemoteBundle(row.Name, row.Url ?? "", row.Size, row.Hash ?? "") : null);
        return [.. document.Entries.Select(row => new ResourceLocation(row.Address, TypeOf(row.Kind), row.Labels ?? [])
        {
            Path = row.Path,
            Bundle = row.Bundle is null ? null : bundles[row.Bundle],
            Dependencies = row.Dependencies ?? [],
        })];
    }

    private static Type TypeOf(string kind) => kind switch
    {
        nameof(Sprite) => typeof(Sprite),
        nameof(Template) => typeof(Template),
        nameof(AudioClip) => typeof(AudioClip),
        nameof(TextAsset) => typeof(TextAsset),
        _ => throw new InvalidDataException($"\"{kind}\" is no kind of asset."),
    };

    internal sealed record BundleRow(string Name, bool Remote, string? Url, long Size, string? Hash);

    internal sealed record EntryRow(
        [JsonProperty(Required = Required.Always)] string Address,
        string Kind,
        [JsonProperty(Required = Required.Always)] string Path,
        string[]? Labels,
        string? Bundle,
        string[]? Dependencies);
}
