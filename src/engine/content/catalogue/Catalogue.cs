namespace TrinketTrail.Engine;

/// <summary>
/// The content that is loaded by address or label: the entries of catalogue.json, and the templates and scenes written in code.
/// Handles share what they load, and the last release frees it. No call throws: a failure is the status of its handle.
/// </summary>
public sealed class Catalogue
{
    private readonly GameEngine _engine;
    private readonly Waits _waits;
    private readonly RootedFolder _content;
    private readonly CatalogueIndex _index;
    private readonly BundleCache _cache;
    private readonly SharedWork<ResourceLocation, Task<Asset>> _assets;
    private readonly SharedWork<RemoteBundle, BundleDownload> _downloads = new((_, download) => download.Abort());
    private readonly Dictionary<string, Template> _scenes = [];

    internal Catalogue(GameEngine engine, Waits waits)
    {
        (_engine, _waits) = (engine, waits);
        _content = new(engine.Ports.ContentFolder);
        _index = new(_content, engine.Log);
        _cache = new(engine.Ports.DataFolder);

        // An asset that fails to be freed must not keep the others of its handle loaded.
        _assets = new((_, loading) => engine.Log.Guard(loading, Free));
    }

    /// <summary>
    /// Starts reading catalogue.json on a worker, so that the first look-up by address or label doesn't read and parse it in
    /// its frame. A file that can't be read is still told of at that look-up.
    /// </summary>
    public void ReadAhead() => _index.ReadAhead(_engine.Ports.Workers);

    /// <summary>How many assets are held, loaded or on their way.</summary>
    public int LoadedCount => _assets.Count;

    /// <summary>Adds an asset written in code. Its name is its address.</summary>
    public void Register(Asset asset, params string[] labels) =>
        _index.Add(new(asset.Name, asset.GetType(), labels) { Registered = asset });

    public void RegisterScene(Template scene) => _scenes[scene.Name] = scene;

    /// <summary>Replaces the active scene in the next update. An unknown address fails the task and the scene stays.</summary>
    public async Task<Scene> LoadSceneAsync(string address)
    {
        await _waits.Until(static () => true);
        var scene = _scenes.GetValueOrDefault(address) ?? throw new KeyNotFoundException($"There is no scene \"{address}\".");
        return _engine.Scenes.Load(scene);
    }

    /// <summary>The locations of the keys, possibly none. With a <paramref name="type"/>, only those of assets of that class.</summary>
    public ContentHandle<List<ResourceLocation>> Locate(IEnumerable<string> keys, Type? type, MergeMode mode) =>
        Answer(() => _index.Find(keys, type, mode));

    /// <summary>The bytes still to download before the content can be loaded.</summary>
    public ContentHandle<long> GetDownloadSize(IEnumerable<ResourceLocation> locations) => Answer(() => SizeOf(locations));

    /// <inheritdoc cref="GetDownloadSize(IEnumerable{ResourceLocation})"/>
    public ContentHandle<long> GetDownloadSize(string key) => Answer(() => SizeOf(_index.Require(key, null)));

    /// <summary>Brings every bundle that the content needs into the cache.</summary>
    public ContentHandle Download(IEnumerable<ResourceLocation> locations) => Download(() => locations);

    /// <inheritdoc cref="Download(IEnumerable{ResourceLocation})"/>
    public ContentHandle Download(IEnumerable<string> keys, MergeMode mode) =>
        Download(() => _index.Find(keys, null, mode) is { Count: > 0 } found
            ? found
            : throw new KeyNotFoundException($"The catalogue has nothing for {string.Join(", ", keys)}."));

    /// <summary>Loads one asset. A picture can also be loaded as the list of its sprites.</summary>
    public ContentHandle<T> Load<T>(ResourceLocation location)
        where T : class => Begin(handle => Hold<T>(handle, location));

    /// <inheritdoc cref="Load{T}(ResourceLocation)"/>
    public ContentHandle<T> Load<T>(string key)
        where T : class => Begin(handle => Hold<T>(handle, _index.Require(key, AssetClass<T>())[0]));

    public ContentHandle<IList<T>> LoadAll<T>(IEnumerable<ResourceLocation> locations, Action<T>? onEach)
        where T : class => Begin(handle => HoldAll(handle, locations, onEach));

    public ContentHandle<IList<T>> LoadAll<T>(string label, Action<T>? onEach)
        where T : class => Begin(handle => HoldAll(handle, _index.Require(label, AssetClass<T>()), onEach));

    /// <summary>A plain copy of a template, which is destroyed when the handle is released.</summary>
    public ContentHandle<Node> Instantiate(string key, Node? parent) => Begin<Node>(handle =>
    {
        var template = Hold<Template>(handle, _index.Require(key, typeof(Template))[0]);
        return () =>
        {
            var node = template().Instantiate(parent ?? _engine.Scenes.Active.Root);
            handle.Hold(Task.CompletedTask, node.Destroy);
            return node;
        };
    });

    internal void FreeAll()
    {
        _downloads.EndAll();
        _assets.EndAll();
    }

    private static Type AssetClass<T>() => typeof(T) == typeof(IList<Sprite>) ? typeof(Sprite) : typeof(T);

    private ContentHandle<T> Begin<T>(Func<ContentHandle, Func<T>> begin) => new(_engine.Loop, begin);

    private ContentHandle<T> Answer<T>(Func<T> query) => Begin<T>(_ =>
    {
        var answer = query();
        return () => answer;
    });

    private long SizeOf(IEnumerable<ResourceLocation> locations) =>
        _index.BundlesOf(locations).Where(bundle => !_cache.Has(bundle)).Sum(bundle => bundle.Size);

    private ContentHandle Download(Func<IEnumerable<ResourceLocation>> find) => Begin<bool>(handle =>
    {
        HoldBundles(handle, find());
        return static () => true;
    });

    private Task HoldBundles(ContentHandle handle, IEnumerable<ResourceLocation> locations)
    {
        List<Task> downloads = [];
        foreach (var bundle in _index.BundlesOf(locations).Where(bundle => !_cache.Has(bundle)))
        {
            var download = _downloads.Acquire(bundle, _ => new(bundle, _engine.Ports.Web, _cache));
            handle.Hold(download.Task, () => _downloads.Release(bundle));
            handle.Track(download);
            downloads.Add(download.Task);
        }

        return Task.WhenAll(downloads);
    }

    private Func<IList<T>> HoldAll<T>(ContentHandle handle, IEnumerable<ResourceLocation> locations, Action<T>? onEach)
        where T : class
    {
        var results = locations.Select(location => Hold<T>(handle, location)).ToList();
        return () =>
        {
            var assets = results.ConvertAll(result => result());
            assets.ForEach(asset => onEach?.Invoke(asset));
            return assets;
        };
    }

    private Func<T> Hold<T>(ContentHandle handle, ResourceLocation location)
        where T : class
    {
        var loading = HoldAsset(handle, location, HoldBundles(handle, [location]));
        return () => loading.Result as T
            ?? (loading.Result is Sprite sprite ? new[] { sprite } as T : null)
            ?? throw new InvalidCastException($"{location} is no {typeof(T).Name}.");
    }

    private Task<Asset> HoldAsset(ContentHandle handle, ResourceLocation location, Task downloaded)
    {
        var dependencies = _index.DependenciesOf(location).ConvertAll(dependency => HoldAsset(handle, dependency, downloaded));
        var loading = _assets.Acquire(location, _ => LoadBesideLoop(location, downloaded, dependencies));
        handle.Hold(loading, () => _assets.Release(location));
        return loading;
    }

    private async Task<Asset> LoadBesideLoop(ResourceLocation location, Task downloaded, List<Task<Asset>> dependencies)
    {
        await downloaded.ConfigureAwait(false);
        var sprites = await Task.WhenAll(dependencies).ConfigureAwait(false);
        try
        {
            return location.Registered ?? await _engine.Ports.Workers.Run(() => Decode(location, sprites)).ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            // Callers treat a failed load as missing content; only here is the reason known.
            _engine.Loop.Post(() => _engine.Log.Error($"{location.Path} can't be loaded: {exception.Message}"));
            throw;
        }
    }

    private Asset Decode(ResourceLocation location, Asset[] sprites)
    {
        var folder = location.Bundle is { } bundle ? new RootedFolder(_cache.FolderOf(bundle)) : _content;
        var file = folder.FileAt(location.Path);
        return location.Type.Name switch
        {
            nameof(Sprite) => new Sprite(location.Address, _engine.Ports.Media.LoadPicture(file)),
            nameof(AudioClip) => AudioClip.FromWavFile(location.Address, file),
            nameof(Template) => DataTemplate.Parse(location.Address, File.ReadAllText(file), SpriteAt),
            _ => new TextAsset(location.Address, File.ReadAllText(file)),
        };

        Sprite SpriteAt(string address) => Array.Find(sprites, sprite => sprite.Name == address) as Sprite
            ?? throw new InvalidDataException($"\"{address}\" is not among its dependencies.");
    }

    private void Free(Task<Asset> loading)
    {
        if (!loading.IsCompleted)
        {
            loading.ContinueWith(_ => _engine.Loop.Post(() => Free(loading)), TaskScheduler.Default);
        }
        else if (loading.IsCompletedSuccessfully)
        {
            (loading.Result as Sprite)?.Picture.Dispose();
            if (loading.Result == _engine.Audio.Music.Clip)
            {
                _engine.Audio.Music.Stop();
            }
        }
    }
}
