/*
 * Gathers catalogue entries in memory and puts them on disk when a host is made. Sprite and Entry
 * return the same object so that calls chain. Host serialises what has been gathered up to then,
 * so entries and bundles have to be added before it is called.
 */
using Newtonsoft.Json;

namespace TrinketTrail.Tests;

/// <summary>A content folder of its own, with the entries that a test adds to its catalogue.</summary>
public sealed class TestCatalogue : IDisposable
{
    public const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10"/></svg>""";

    private readonly List<object> _entries = [];

    public TemporaryFolder Folder { get; } = new();

    public List<object> Bundles { get; } = [];

    /// <summary>Adds a sprite and its file.</summary>
    public TestCatalogue Sprite(string address, params string[] labels)
    {
        Folder.Write($"{address}.svg", Svg);
        return Entry(address, "Sprite", $"{address}.svg", labels);
    }

    public TestCatalogue Entry(
        string address, string kind, string path, string[]? labels = null, string? bundle = null, string[]? dependencies = null)
    {
        _entries.Add(new { address, kind, path, labels, bundle, dependencies });
        return this;
    }

    public HeadlessHost Host(HeadlessOptions? options = null)
    {
        Folder.Write("catalogue.json", JsonConvert.SerializeObject(new { bundles = Bundles, entries = _entries }));
        // The caller's options are copied with two of them replaced: whatever content folder or
        // settings they carried gives way to these.
        return new((options ?? new()) with { ContentFolder = Folder.Path, Settings = new() });
    }

    public void Dispose() => Folder.Dispose();
}
