/*
 * Maps each holder to the set of location ids it keeps. A set is taken from the pool for a
 * holder's first location and given back when its last one is removed, so a holder without
 * locations has no entry.
 */
using System.Diagnostics.CodeAnalysis;
using Logger;
using Microsoft.Extensions.Logging;
using SetPool = TrinketTrail.Engine.CollectionPool<System.Collections.Generic.HashSet<string>, string>;

namespace AssetsManagement;

/// <summary>Which locations each holder keeps.</summary>
public interface IAssetsHolderDatabase
{
    /// <summary>False when the holder has the location already.</summary>
    bool TryAddToAssetsHolder(IAssetsHolder holder, string locationId);

    void RemoveResourceLocation(IAssetsHolder holder, string locationId);

    /// <summary>The holder's live set; false when it holds nothing.</summary>
    bool TryGetResourceLocations(IAssetsHolder holder, [NotNullWhen(true)] out ICollection<string>? locationIds);
}

/// <inheritdoc cref="IAssetsHolderDatabase"/>
public sealed class AssetsHolderDatabase(AssetsManagementSettings settings, ILogger<AssetsManagementCategory>? logger = null)
    : IAssetsHolderDatabase
{
    /// <summary>
    /// Holders are compared by reference, so two of them stay separate even if their type defines
    /// its own equality.
    /// </summary>
    private readonly Dictionary<IAssetsHolder, HashSet<string>> _held = new(ReferenceEqualityComparer.Instance);
    private readonly ILogger<AssetsManagementCategory>? _lifeCycleLog = settings.LifeCycleLog(logger);

    public bool TryAddToAssetsHolder(IAssetsHolder holder, string locationId)
    {
        if (!_held.TryGetValue(holder, out var ids))
        {
            _held[holder] = ids = SetPool.Take();
        }

        if (!ids.Add(locationId))
        {
            return false;
        }

        // The log shows the bare file name: "ui/icon.png" is written as "icon".
        _lifeCycleLog?.Log($"[Add] {Path.GetFileNameWithoutExtension(locationId)} to ({holder.GetType().FullName}).");
        return true;
    }

    public void RemoveResourceLocation(IAssetsHolder holder, string locationId)
    {
        if (!_held.TryGetValue(holder, out var ids))
        {
            logger?.LogWarning(
                $"AssetsHandlerContainer for type {holder.GetType().Name} not found. Need to preload assets before release.");
            return;
        }

        if (ids.Remove(locationId))
        {
            _lifeCycleLog?.Log($"[Remove] {Path.GetFileNameWithoutExtension(locationId)} from ({holder.GetType().FullName}).");
        }

        // The entry is removed before the set goes back, so that no holder still points to a set
        // the pool can hand to another.
        if (ids.Count == 0)
        {
            _held.Remove(holder);
            SetPool.GiveBack(ids);
        }
    }

    /// <summary>
    /// The caller gets the set itself, not a copy, and must not use it after the holder's last
    /// location is removed, since it is then back in the pool.
    /// </summary>
    public bool TryGetResourceLocations(IAssetsHolder holder, [NotNullWhen(true)] out ICollection<string>? locationIds) =>
        (locationIds = _held.GetValueOrDefault(holder)) is not null;

    /// <summary>
    /// Searches the sets of the holders one after another, so the cost grows with the number of
    /// holders.
    /// </summary>
    public bool ContainsResourceLocation(string locationId) => _held.Values.Any(ids => ids.Contains(locationId));
}
