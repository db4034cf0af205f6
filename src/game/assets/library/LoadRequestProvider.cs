/*
 * Keeps a set of locations per request, so that a release can find what an earlier load resolved
 * without another lookup in the catalogue.
 */
using System.Diagnostics.CodeAnalysis;

namespace AssetsManagement;

/// <summary>Remembers the locations that each request resolved to.</summary>
public interface ILoadRequestProvider
{
    void AddResourceLocation(LoadRequest request, IEnumerable<ResourceLocation> locations);

    bool TryGetResourceLocation(LoadRequest request, [NotNullWhen(true)] out ICollection<ResourceLocation>? locations);

    void RemoveResourceLocation(LoadRequest request);
}

/// <inheritdoc cref="ILoadRequestProvider"/>
public sealed class LoadRequestProvider : ILoadRequestProvider
{
    private readonly Dictionary<LoadRequest, HashSet<ResourceLocation>> _locations = [];

    public void AddResourceLocation(LoadRequest request, IEnumerable<ResourceLocation> locations)
    {
        if (!_locations.TryGetValue(request, out var known))
        {
            _locations[request] = known = [];
        }

        // Adding under an equal request merges: {A, B} followed by {B, C} leaves A, B and C.
        known.UnionWith(locations);
    }

    /// <summary>
    /// Hands out the stored set itself, so later additions show in it. A request added with no
    /// locations still gives true, with an empty set.
    /// </summary>
    public bool TryGetResourceLocation(LoadRequest request, [NotNullWhen(true)] out ICollection<ResourceLocation>? locations) =>
        (locations = _locations.GetValueOrDefault(request)) is not null;

    public void RemoveResourceLocation(LoadRequest request) => _locations.Remove(request);
}
