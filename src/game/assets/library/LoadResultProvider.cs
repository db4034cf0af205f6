/*
 * Owns the loaded results, keyed by the location's internal id, from the moment they are added
 * until they are unloaded. Each result carries its own holder count: it starts at 1,
 * TryIncreaseCount and DecreaseCount move it, and Release acts only at 0. Reaching 0 unloads
 * nothing by itself, so a location can be taken up again until Release is called.
 */
using System.Diagnostics.CodeAnalysis;
using Logger;
using Microsoft.Extensions.Logging;

namespace AssetsManagement;

/// <summary>The loaded locations by id, each with its count of holders.</summary>
public interface ILoadResultProvider
{
    bool Contains(ResourceLocation location);

    /// <summary>Takes the result over. A location keeps its first result; a second is disposed.</summary>
    void AddLoadResultHandle(ILoadResultHandler result);

    bool TryIncreaseCount(ResourceLocation location);

    void DecreaseCount(string locationId);

    bool TryGetLoadResultHandle(string locationId, [NotNullWhen(true)] out ILoadResultHandler? result);

    /// <summary>Unloads the location if nobody holds it; <paramref name="onUnload"/> hears each asset's name, kind and object.</summary>
    bool Release(string locationId, Action<string, Type, Asset> onUnload);

    /// <summary>False also for a location that is not loaded.</summary>
    bool ReferenceCountIsZero(string locationId);
}

/// <inheritdoc cref="ILoadResultProvider"/>
public sealed class LoadResultProvider(AssetsManagementSettings settings, ILogger<AssetsManagementCategory>? logger = null)
    : ILoadResultProvider
{
    private readonly Dictionary<string, ILoadResultHandler> _results = [];
    private readonly ILogger<AssetsManagementCategory>? _lifeCycleLog = settings.LifeCycleLog(logger);

    public bool Contains(ResourceLocation location) => _results.ContainsKey(location.InternalId);

    public void AddLoadResultHandle(ILoadResultHandler result)
    {
        if (!_results.TryAdd(result.Location.InternalId, result))
        {
            logger?.LogWarning($"LoadResultHandle with id {result.Location.InternalId} already exist.");
            // Disposal zeroes only the refused result's count; the stored one keeps its holders.
            result.Dispose();
        }
    }

    public bool TryIncreaseCount(ResourceLocation location)
    {
        if (!_results.TryGetValue(location.InternalId, out var result))
        {
            return false;
        }

        result.ReferenceCount++;
        return true;
    }

    public void DecreaseCount(string locationId)
    {
        // The count stops at 0, so a surplus call, or one for a location that is not loaded,
        // changes nothing.
        if (_results.GetValueOrDefault(locationId) is { ReferenceCount: > 0 } result)
        {
            result.ReferenceCount--;
        }
    }

    public bool TryGetLoadResultHandle(string locationId, [NotNullWhen(true)] out ILoadResultHandler? result) =>
        _results.TryGetValue(locationId, out result);

    public bool Release(string locationId, Action<string, Type, Asset> onUnload)
    {
        // With two holders the count is 2, so two decreases must come first; an unknown id also
        // ends here with false.
        if (_results.GetValueOrDefault(locationId) is not { ReferenceCount: 0 } result)
        {
            return false;
        }

        using var pooled = ListPool.Take<(string Name, Asset Asset)>(out var assets);
        // The order matters: names and assets are read through the handle that disposal gives
        // back, so they are collected and reported to onUnload first.
        result.SetAssets(assets);
        assets.ForEach(loaded => onUnload(loaded.Name, result.Type, loaded.Asset));
        _results.Remove(locationId);
        result.Dispose();
        _lifeCycleLog?.Log($"[Release] {Path.GetFileNameWithoutExtension(locationId)}.");
        return true;
    }

    public bool ReferenceCountIsZero(string locationId) => _results.GetValueOrDefault(locationId) is { ReferenceCount: 0 };
}
