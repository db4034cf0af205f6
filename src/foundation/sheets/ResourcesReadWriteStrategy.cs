namespace Dravik.DataSheets.ReadWriteStrategies;

public interface IReadStrategy
{
    /// <summary>The file's text, or null when there is no such file.</summary>
    string? Read(string path);
}

public interface IAsyncReadStrategy
{
    Task<string?> ReadAsync(string path);
}

/// <summary>Where sheet files are kept. A profile makes one with the engine's <see cref="Resources"/>, or else without arguments.</summary>
public interface IReadWriteStrategy : IReadStrategy, IAsyncReadStrategy
{
    void Write(string content, string path);
}

/// <summary>Reads sheet files from the built-in resources.</summary>
public sealed class ResourcesReadWriteStrategy(Resources resources) : IReadWriteStrategy
{
    private const string ResourcesFolder = "Resources/";

    /// <summary>What follows the first resources folder, without the extension.</summary>
    public static string GetReadResourcePath(string path)
    {
        PathValidate(path);
        return BeforeLast('.', path.Split(ResourcesFolder, 2)[1]);
    }

    public static void PathValidate(string path)
    {
        if (!path.Contains(ResourcesFolder, StringComparison.Ordinal))
        {
            throw new ArgumentException($"Path {path} is doesn't contains Resources folder. Cant use ResourcesReadWriteStrategy");
        }
    }

    public static string RemoveFileNameWithExtension(string path) => BeforeLast('/', path);

    public string? Read(string path) => resources.Load<TextAsset>(GetReadResourcePath(path))?.Text;

    public async Task<string?> ReadAsync(string path)
    {
        await Task.Yield();
        return Read(path);
    }

    public void Write(string content, string path)
    {
        // Built-in resources are read-only.
    }

    private static string BeforeLast(char separator, string text) => text.LastIndexOf(separator) is >= 0 and var end ? text[..end] : text;
}
