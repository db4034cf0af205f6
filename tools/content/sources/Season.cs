/*
 * Gathers what one season is made from: its rules, its item and scenery pictures, and its prefabs.
 * The constructor reads season.json, lists the pictures by file name and checks the rules against
 * them, so a misspelled name stops the work at once. Afterwards the object answers questions by id
 * and builds the paths of sources and generated files. Prefabs are read only when asked for and
 * then kept.
 */
using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TrinketTrail.Tools.Content;

/// <summary>A season's hand-made sources, and the names of what is generated from them.</summary>
public sealed class Season
{
    public const string SpriteSuffix = "_sprite";
    public const string PrefabSuffix = "_prefab";

    /// <summary>
    /// Keyed by path. Threads that ask at the same moment may each read the file, but all get the
    /// one node that was stored.
    /// </summary>
    private readonly ConcurrentDictionary<string, TemplateNode> _prefabs = new();

    /// <summary>
    /// Content and Id come first because RulesPath and Names are built from them. Without a
    /// season.json the rules are empty, which leaves nothing to check and no episodes.
    /// </summary>
    public Season(ContentFolder content, string id)
    {
        (Content, Id) = (content, id);
        Rules = content.Exists(RulesPath) ? content.ReadJson<SeasonRules>(RulesPath) : new SeasonRules();
        // An item's separate sprite is no item of its own: "shell.svg" and "shell_sprite.svg" give
        // the single id "shell".
        ItemIds = [.. Names("items").Where(name => !name.EndsWith(SpriteSuffix, StringComparison.Ordinal))];
        SceneryNames = [.. Names("scenery")];
        var named = Rules.Items.Keys.Concat(Rules.Episodes.SelectMany(episode => episode.Include.Keys));
        // Items named by rules or by an episode's Include are checked before scenery, and only the
        // first unknown name is reported.
        if (named.Except(ItemIds).Concat(Rules.Scenery.Keys.Except(SceneryNames)).FirstOrDefault() is { } unknown)
        {
            throw new ContentException(RulesPath, $"there is no picture of '{unknown}'");
        }
    }

    public ContentFolder Content { get; }
    public string Id { get; }
    public SeasonRules Rules { get; }
    public IReadOnlyList<string> ItemIds { get; }
    public IReadOnlyList<string> SceneryNames { get; }
    public string Folder => $"seasons/{Id}";
    public string RulesPath => $"{Folder}/season.json";
    public string EnvironmentsFolder => $"{Folder}/environments";
    public string ItemFilesFolder => $"Resources/EpisodesDynamicObjects/{Id}";
    /// <summary>
    /// Counts from 1, while the list of recipes counts from 0: three recipes give 1, 2 and 3.
    /// </summary>
    public IEnumerable<int> EpisodeNumbers => Enumerable.Range(1, Rules.Episodes.Count);

    public string EnvironmentPath(int episode) => $"{EnvironmentsFolder}/{episode}.json";

    public string ItemFilePath(int episode) => $"{ItemFilesFolder}/Episode_{episode}/HiddenObject.json";

    /// <summary>
    /// An item that season.json doesn't mention gets the defaults: it lies on land and likes
    /// nothing.
    /// </summary>
    public ItemRules RulesOfItem(string id) => Rules.Items.GetValueOrDefault(id) ?? new ItemRules();

    public bool HasSprite(string id) => Content.Exists($"{Folder}/items/{id}{SpriteSuffix}.svg");

    public bool HasPrefab(string id) => Content.Exists(PrefabPath(id));

    public TemplateNode Prefab(string id) => _prefabs.GetOrAdd(PrefabPath(id), Content.ReadJson<TemplateNode>);

    /// <summary>
    /// Needs both triggers, one alone won't do. HasPrefab goes first so that no read is tried for
    /// an item without a prefab.
    /// </summary>
    public bool CanWalk(string id) =>
        HasPrefab(id) && Prefab(id).Animator?.Triggers is { } triggers && triggers.ContainsKey("WalkStart") && triggers.ContainsKey("Idle");

    /// <summary>The picture at a sprite's address: an item's, or one such as "season/scenery/hut".</summary>
    public Picture Sprite(string address) =>
        Content.Picture(address.Contains('/') ? $"seasons/{address}.svg" : $"{Folder}/items/{address}.svg");

    private string PrefabPath(string id) => $"{Folder}/items/{id}{PrefabSuffix}.json";

    private IEnumerable<string> Names(string folder) =>
        Content.Files($"{Folder}/{folder}", "*.svg").Select(path => Path.GetFileNameWithoutExtension(path));
}

/// <summary>A season.json. Its members, like those of the records below, are described in docs/content.md.</summary>
public sealed record SeasonRules
{
    public Dictionary<string, ItemRules> Items { get; init; } = [];
    public Dictionary<string, SceneryRules> Scenery { get; init; } = [];
    public IReadOnlyList<EpisodeRules> Episodes { get; init; } = [];
}

/// <summary>Where and how an item may lie.</summary>
public sealed record ItemRules
{
    public IReadOnlyList<string> On { get; init; } = [Terrain.Land];
    public IReadOnlyList<string> Likes { get; init; } = [];
    /// <summary>
    /// Null when no tilt is given, which keeps that apart from a tilt of 0.
    /// </summary>
    public int? Tilt { get; init; }
}

/// <summary>Where and how a piece of scenery may stand.</summary>
public sealed record SceneryRules
{
    public IReadOnlyList<string> On { get; init; } = [Terrain.Land];
    public Vector2? Footprint { get; init; }
    public bool? Flip { get; init; }
    public bool Flat { get; init; }
}

/// <summary>The recipe of one episode.</summary>
public sealed record EpisodeRules
{
    /// <summary>
    /// A recipe without a map fails while it is read, so the empty default never stands in for a
    /// forgotten one.
    /// </summary>
    [JsonProperty(Required = Required.Always)]
    public string Map { get; init; } = "";

    public int Seed { get; init; }
    public bool Mirror { get; init; }
    public IReadOnlyList<string> Variants { get; init; } = [];
    public int Items { get; init; }
    public int Kinds { get; init; }
    /// <summary>
    /// Keyed by item id; the Season constructor rejects ids that have no picture.
    /// </summary>
    public Dictionary<string, int> Include { get; init; } = [];
    public int NonGoals { get; init; }
    public int Walkers { get; init; }
    public float Peek { get; init; }
    /// <summary>
    /// Kept as raw JSON, so reading the recipe accepts any form and doesn't check it.
    /// </summary>
    public JToken Area { get; init; } = Terrain.All;
}
