using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace TrinketTrail.Tools.Content;

/// <summary>Something wrong with one file of the content.</summary>
public sealed class ContentException(string file, string reason) : Exception($"{file}: {reason}");

/// <summary>The content folder on disk. All paths are relative to it and use forward slashes.</summary>
public sealed class ContentFolder(string root)
{
    private readonly ConcurrentDictionary<string, Picture> _pictures = new();

    /// <summary>The sources in the working copy that these tools were built from, not the copy beside the executable.</summary>
    public static ContentFolder OfRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "TrinketTrail.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tools must run from within the repository.");
        }

        return new ContentFolder(Path.Combine(folder.FullName, "content"));
    }

    public IEnumerable<string> SeasonIds =>
        Directory.Exists(FullPath("seasons"))
            ? Directory.GetDirectories(FullPath("seasons")).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal)
            : [];

    public bool Exists(string path) => File.Exists(FullPath(path));

    /// <summary>The matching files at any depth below a folder, in an order that is the same on every machine.</summary>
    public IEnumerable<string> Files(string folder, string pattern) =>
        Directory.Exists(FullPath(folder))
            ? Directory.GetFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];

    public byte[] ReadBytes(string path) => File.ReadAllBytes(ExistingPath(path));

    public T Read<T>(string path, Func<string, T> parse)
    {
        try
        {
            return parse(File.ReadAllText(ExistingPath(path)));
        }
        catch (Exception error) when (error is JsonException or System.Xml.XmlException or FormatException)
        {
            throw new ContentException(path, error.Message);
        }
    }

    public T ReadJson<T>(string path) => Read(path, ContentJson.Parse<T>);

    public Picture Picture(string path) => _pictures.GetOrAdd(path, _ => Read(path, text => new Picture(path, text)));

    public void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FullPath(path))!);
        File.WriteAllBytes(FullPath(path), bytes);
    }

    public void Delete(string path) => File.Delete(FullPath(path));

    private string FullPath(string path) => Path.Combine(root, path);

    private string ExistingPath(string path) => Exists(path) ? FullPath(path) : throw new ContentException(path, "is missing");
}
