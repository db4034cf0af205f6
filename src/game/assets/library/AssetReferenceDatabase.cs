/*
 * Counts the outstanding lookups of each asset in one dictionary with text keys. The extension
 * methods take a loaded asset and build the key from its Name and the static type T, so an asset
 * must be counted up and down with the same type argument. A count that drops to 0 keeps its entry
 * until it is removed.
 */
namespace AssetsManagement;

/// <summary>How many lookups of each asset have not been paid back, whoever made them. No count goes below 0.</summary>
public interface IAssetReferenceDatabase
{
    void IncreaseRefCount(string name, Type type);

    void DecreaseRefCount(string name, Type type);

    void RemoveRefCount(string name, Type type);

    int GetRefCount(string name, Type type);
}

/// <inheritdoc cref="IAssetReferenceDatabase"/>
public sealed class AssetReferenceDatabase : IAssetReferenceDatabase
{
    private readonly Dictionary<string, int> _counts = [];

    /// <summary>Keyed by the asset's name and the full name of its table type, joined with "_".</summary>
    public IReadOnlyDictionary<string, int> AssetReferenceCount => _counts;

    /// <summary>
    /// A key that is missing reads as 0, so the first increase stores 1.
    /// </summary>
    public void IncreaseRefCount(string name, Type type) => _counts[Key(name, type)] = GetRefCount(name, type) + 1;

    /// <summary>
    /// An extra decrease stores 0, not -1, so the next increase gives 1 again.
    /// </summary>
    public void DecreaseRefCount(string name, Type type) => _counts[Key(name, type)] = Math.Max(GetRefCount(name, type) - 1, 0);

    public void RemoveRefCount(string name, Type type) => _counts.Remove(Key(name, type));

    public int GetRefCount(string name, Type type) => _counts.GetValueOrDefault(Key(name, type));

    /// <summary>
    /// The type keeps equal names apart: "hero" with typeof(string) gives "hero_System.String".
    /// </summary>
    private static string Key(string name, Type type) => $"{name}_{type.FullName}";
}

public static class AssetReferenceDatabaseExtensions
{
    extension(IAssetReferenceDatabase references)
    {
        public void IncreaseRefCount<T>(T asset)
            where T : Asset => references.IncreaseRefCount(asset.Name, typeof(T));

        public void DecreaseRefCount<T>(T asset)
            where T : Asset => references.DecreaseRefCount(asset.Name, typeof(T));

        public int GetRefCount<T>(T asset)
            where T : Asset => references.GetRefCount(asset.Name, typeof(T));

        public bool NoRefsLeft<T>(T asset)
            where T : Asset => references.GetRefCount(asset) == 0;

        // Drops the entries whatever their counts are.
        public void RemoveAllRefsCount(IEnumerable<string> names, Type type)
        {
            foreach (var name in names)
            {
                references.RemoveRefCount(name, type);
            }
        }
    }
}
