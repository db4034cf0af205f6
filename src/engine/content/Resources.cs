namespace TrinketTrail.Engine;

/// <summary>
/// Built-in content, named by its path without extension: the files under Resources/ and what is registered in code. Any thread
/// may use it, as the game is put together beside the loop.
/// </summary>
public sealed class Resources(string contentFolder, IMedia media) : IDisposable
{
    private static readonly string[] TextExtensions = [".json", ".txt"];

    private readonly RootedFolder _folder = new(Path.Combine(contentFolder, "Resources"));
    private readonly Dictionary<string, Asset> _registered = [];
    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Lock _lock = new();

    /// <summary>Adds a template or data asset under its name, in place of an earlier one.</summary>
    public void Register(Asset asset)
    {
        lock (_lock)
        {
            _registered[asset.Name] = asset;
        }
    }

    /// <summary>The resource, or null when there is none of that kind. Sprites are kept for the run; texts are read anew.</summary>
    public T? Load<T>(string path)
        where T : Asset
    {
        lock (_lock)
        {
            return _registered.GetValueOrDefault(path) as T
                ?? (typeof(T) == typeof(Sprite) ? LoadSprite(path) as T : typeof(T) == typeof(TextAsset) ? LoadText(path) as T : null);
        }
    }

    /// <summary>A resource that must exist.</summary>
    public T Get<T>(string path)
        where T : Asset => Load<T>(path) ?? throw new FileNotFoundException($"There is no {typeof(T).Name} resource \"{path}\".");

    public void Dispose()
    {
        lock (_lock)
        {
            foreach (var sprite in _sprites.Values)
            {
                sprite.Picture.Dispose();
            }

            _sprites.Clear();
        }
    }

    private Sprite? LoadSprite(string path)
    {
        if (!_sprites.TryGetValue(path, out var sprite) && Existing(path + ".svg") is { } file)
        {
            _sprites[path] = sprite = new(path, media.LoadPicture(file));
        }

        return sprite;
    }

    private TextAsset? LoadText(string path) =>
        TextExtensions.Select(extension => Existing(path + extension)).FirstOrDefault(file => file is not null) is { } found
            ? new(path, File.ReadAllText(found))
            : null;

    private string? Existing(string relativePath) => _folder.FileAt(relativePath) is var file && File.Exists(file) ? file : null;
}
