/*
 * Derives the catalogue from file paths: the folder and extension of a file decide its address,
 * kind and labels, and a template also lists the sprites it uses as dependencies. Format only
 * returns the text, and ContentBuild compares and saves it. ReadAddresses goes the other way and
 * takes the addresses from the saved file, against which the checks compare names. SpritesOf
 * serves both the dependencies and those checks, so they agree on what a template needs.
 */
using Newtonsoft.Json.Linq;

namespace TrinketTrail.Tools.Content;

/// <summary>Writes catalogue.json from the files that are in the content folder.</summary>
public static class CatalogueFile
{
    public const string FilePath = "catalogue.json";

    private const string Bundle = "local";

    public static string Format(ContentFolder content)
    {
        var entries = content.Files(Sounds.Folder, "*.wav").Select(SoundEntry)
            .Concat(content.Files("seasons", "*").Select(path => SeasonEntry(content, path)).OfType<Entry>())
            .ToList();
        // Item addresses don't contain the season, so an items/key.svg in two seasons would clash,
        // as would key.svg and key.json in one. Only the first clash is thrown.
        if (entries.GroupBy(entry => entry.Address).FirstOrDefault(group => group.Count() > 1) is { } twins)
        {
            throw new ContentException(twins.Last().Path, $"has the same address as {twins.First().Path}");
        }

        var bundles = new[] { new { name = Bundle, remote = false } };
        return JsonLines.Format(new { bundles }, "entries", entries.Select(ContentJson.Format));
    }

    public static HashSet<string> ReadAddresses(ContentFolder content) => content.Read(FilePath, json =>
        JObject.Parse(json).SelectTokens("entries[*].address").Select(address => address.ToString()).ToHashSet());

    /// <summary>
    /// Without duplicates and in ordinal order, so that the same template gives the same bytes on
    /// every machine.
    /// </summary>
    public static IEnumerable<string> SpritesOf(TemplateNode template) =>
        template.SelfAndDescendants().Select(node => node.Sprite).OfType<string>().Distinct().Order(StringComparer.Ordinal);

    private static Entry SoundEntry(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        // A music file's label is what follows the prefix in its name; other sounds share one
        // label.
        var scope = name.StartsWith(Sounds.MusicPrefix, StringComparison.Ordinal) ? name[Sounds.MusicPrefix.Length..] : "Common";
        return new Entry(name, "AudioClip", path, ["Sounds", scope], Bundle, []);
    }

    private static Entry? SeasonEntry(ContentFolder content, string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        // The order of the cases matters: the last .svg case would also match items, and give them
        // an address with season and folder. For example seasons/a/scenery/tree.svg becomes
        // a/scenery/tree, and seasons/a/environments/3.json becomes a_environment_3. Files that
        // fit no case give null and are left out.
        return (path.Split('/'), Path.GetExtension(path)) switch
        {
            ([_, var season, "preview.svg"], _) => Sprite($"preview_{season}", "Lobby"),
            ([_, _, "items", _], ".svg") => Sprite(name),
            ([_, _, "items", _], ".json") => Template(name),
            ([_, var season, "environments", _], ".json") => Template($"{season}_environment_{name}"),
            ([_, var season, var folder, _], ".svg") => Sprite($"{season}/{folder}/{name}"),
            _ => null,
        };

        Entry Sprite(string address, params string[] labels) => new(address, "Sprite", path, labels, Bundle, []);

        // Reads the template from disk, so environments must be written before the catalogue is
        // made; one unreadable template stops the whole catalogue.
        Entry Template(string address) => new(address, "Template", path, [], Bundle, [.. SpritesOf(content.ReadJson<TemplateNode>(path))]);
    }

    private sealed record Entry(string Address, string Kind, string Path, string[] Labels, string Bundle, string[] Dependencies);
}
