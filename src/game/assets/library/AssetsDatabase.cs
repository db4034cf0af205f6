/*
 * Keeps loaded assets in one dictionary for each asset type, keyed by name. The table is chosen by
 * the static type argument or by the Type passed in, not by the asset's runtime type. Adding the
 * first asset of a type creates its table, and TryRemove, where all the removals end, disposes the
 * table once it is empty so that its dictionary returns to the pool. Removal by Type goes through
 * IAssetsContainer because the asset type is not known at compile time there.
 */
using Logger;
using Microsoft.Extensions.Logging;

namespace AssetsManagement;

/// <summary>The loaded assets by name, in one table for each kind.</summary>
public interface IAssetsDatabase
{
    T? GetAsset<T>(string name)
        where T : Asset;

    bool HasAsset<T>(string name)
        where T : Asset;

    /// <summary>A name that is taken keeps its earlier asset.</summary>
    bool TryAddAsset<T>(T? asset, string? namePrefix = null)
        where T : Asset;

    bool TryRemoveAsset<T>(T? asset)
        where T : Asset;

    bool TryRemoveAsset(string name, Type type);

    /// <summary>Removes the entry only while it is <paramref name="asset"/>, and not another asset that has the name.</summary>
    bool TryRemoveAsset(string name, Type type, Asset asset);
}

/// <inheritdoc cref="IAssetsDatabase"/>
public sealed class AssetsDatabase(AssetsManagementSettings settings, ILogger<AssetsManagementCategory>? logger = null) : IAssetsDatabase
{
    private const string NullAssetMessage = "Asset is null.";

    private readonly Dictionary<Type, IAssetsContainer> _containers = [];
    private readonly ILogger<AssetsManagementCategory>? _lifeCycleLog = settings.LifeCycleLog(logger);

    public T? GetAsset<T>(string name)
        where T : Asset
    {
        // A missing table and a missing name both give null and log the same error. HasAsset tests
        // for a name without logging.
        var asset = ContainerOf<T>()?.Assets.GetValueOrDefault(name);
        if (asset is null)
        {
            logger?.LogError(
                $"AssetsHandlerContainer for type {typeof(T).FullName} with name {name} not found. Need to preload assets first.");
        }

        return asset;
    }

    /// <summary>
    /// The comparison with true turns the null of a missing table into false.
    /// </summary>
    public bool HasAsset<T>(string name)
        where T : Asset => ContainerOf<T>()?.Assets.ContainsKey(name) == true;

    public bool TryAddAsset<T>(T? asset, string? namePrefix = null)
        where T : Asset
    {
        if (asset is null)
        {
            logger?.LogError(NullAssetMessage);
            return false;
        }

        // The prefix becomes part of the key: prefix "ui/" and asset "icon" are stored as
        // "ui/icon". Removal by asset looks up the bare Name, so a prefixed entry has to be
        // removed by its full name.
        var name = namePrefix + asset.Name;
        if (ContainerOf<T>() is not { } container)
        {
            // A new table is empty, so the add below succeeds and no empty table stays behind.
            _containers[typeof(T)] = container = new();
        }

        if (!container.Assets.TryAdd(name, asset))
        {
            logger?.LogWarning($"{typeof(T).Name} asset with name {name} already exist in database.");
            return false;
        }

        _lifeCycleLog?.Log($"[Add Asset] {name}.");
        return true;
    }

    public bool TryRemoveAsset<T>(T? asset)
        where T : Asset
    {
        if (asset is null)
        {
            logger?.LogError(NullAssetMessage);
        }

        return asset is not null && TryRemoveAsset(asset.Name, typeof(T));
    }

    public bool TryRemoveAsset(string name, Type type) => TryRemove(name, type, null);

    public bool TryRemoveAsset(string name, Type type, Asset asset) => TryRemove(name, type, asset);

    /// <summary>
    /// A null asset removes whatever has the name.
    /// </summary>
    private bool TryRemove(string name, Type type, Asset? asset)
    {
        // A missing table, a missing name and a name held by another asset all return false
        // without a log entry.
        if (!_containers.TryGetValue(type, out var container) || !container.RemoveAsset(name, asset))
        {
            return false;
        }

        _lifeCycleLog?.Log($"[Remove Asset] {name}.");
        if (container.IsEmpty())
        {
            // The table must leave the dictionary together with its disposal, because its pooled
            // dictionary can be taken for other use afterwards.
            container.Dispose();
            _containers.Remove(type);
        }

        return true;
    }

    private AssetsContainer<T>? ContainerOf<T>() => _containers.TryGetValue<T>(out var container) ? container : null;
}

/// <summary>The table of one kind of asset. It exists only while it holds any.</summary>
internal interface IAssetsContainer : IDisposable
{
    /// <summary>With an <paramref name="asset"/>, only when the name stands for that one.</summary>
    bool RemoveAsset(string name, Asset? asset = null);

    bool IsEmpty();
}

/// <inheritdoc cref="IAssetsContainer"/>
internal sealed class AssetsContainer<T> : IAssetsContainer
{
    public Dictionary<string, T> Assets { get; } = CollectionPool<Dictionary<string, T>, KeyValuePair<string, T>>.Take();

    /// <summary>
    /// Compares by reference. If "icon" stands for one asset and another asset with that name is
    /// passed in, nothing is removed.
    /// </summary>
    public bool RemoveAsset(string name, Asset? asset = null) =>
        (asset is null || (Assets.TryGetValue(name, out var held) && ReferenceEquals(held, asset))) && Assets.Remove(name);

    public bool IsEmpty() => Assets.Count == 0;

    public void Dispose() => CollectionPool<Dictionary<string, T>, KeyValuePair<string, T>>.GiveBack(Assets);
}
