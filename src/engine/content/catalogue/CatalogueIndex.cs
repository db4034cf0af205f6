namespace TrinketTrail.Engine;

/// <summary>Finds locations by key, which is an address or a label.</summary>
internal sealed class CatalogueIndex(RootedFolder content, Log log)
{
    private const string FileName = "catalogue.json";

    private readonly Dictionary<string, ResourceLocation> _byId = [];
    private ILookup<string, ResourceLocation>? _byKey;
    private Task<List<ResourceLocation>>? _reading;
    private bool _hasReadFile;

    public void Add(ResourceLocation location)
    {
        _byId[location.InternalId] = location;
        _byKey = null;
    }

    /// <summary>The locations of <paramref name="key"/> whose asset is a <paramref name="type"/>, when that is given.</summary>
    public List<ResourceLocation> Find(string key, Type? type)
    {
        ReadFileOnce();
        _byKey ??= _byId.Values
            .SelectMany(location => location.Labels.Append(location.Address).Distinct(), (location, name) => (location, name))
            .ToLookup(pair => pair.name, pair => pair.location);
        return [.. _byKey[key].Where(location => type is null || location.Type.IsAssignableTo(type))];
    }

    public List<ResourceLocation> Find(IEnumerable<string> keys, Type? type, MergeMode mode)
    {
        var sets = keys.Select(key => Find(key, type)).DefaultIfEmpty([]).ToList();
        return mode switch
        {
            MergeMode.None => sets.Find(set => set.Count > 0) ?? [],
            MergeMode.Union => [.. sets.SelectMany(set => set).Distinct()],
            MergeMode.Intersection => sets.Aggregate((common, set) => [.. common.Intersect(set)]),
            _ => throw new ArgumentOutOfRangeException(nameof(mode)),
        };
    }

    /// <summary>Like <see cref="Find(string, Type?)"/>, for a key that must exist.</summary>
    public List<ResourceLocation> Require(string key, Type? type) => Find(key, type) is { Count: > 0 } found
        ? found
        : throw new KeyNotFoundException($"The catalogue has no {type?.Name ?? "entry"} \"{key}\".");

    public List<ResourceLocation> DependenciesOf(ResourceLocation location) =>
        location.Type == typeof(Template) ? [.. location.Dependencies.Select(address => Require(address, typeof(Sprite))[0])] : [];

    public List<RemoteBundle> BundlesOf(IEnumerable<ResourceLocation> locations) =>
        [.. locations.SelectMany(location => DependenciesOf(location).Append(location)).Select(location => location.Bundle)
            .OfType<RemoteBundle>().Distinct()];

    /// <summary>Starts reading the file on a worker, for the first look-up to take up; what it holds is added only then.</summary>
    public void ReadAhead(IWorkers workers) => _reading ??= _hasReadFile ? null : workers.Run(ReadFile);

    private List<ResourceLocation> ReadFile() => CatalogueDocument.Parse(File.ReadAllText(content.FileAt(FileName)));

    private void ReadFileOnce()
    {
        if (_hasReadFile)
        {
            return;
        }

        _hasReadFile = true;
        try
        {
            var locations = _reading?.GetAwaiter().GetResult() ?? ReadFile();
            locations.ForEach(location => _byId.TryAdd(location.InternalId, location));
        }
        catch (Exception exception)
        {
            // What is written in code still works, so the game can tell the player that loading failed.
            log.Error($"{FileName} can't be read: {exception.Message}");
        }
        finally
        {
            _reading = null;
        }
    }
}
