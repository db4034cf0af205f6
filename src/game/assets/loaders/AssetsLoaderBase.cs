/*
 * Gathers load requests from the registered containers into one list and preloads them with the
 * loader itself as the holder. The derived loaders register their containers in their
 * constructors, so the sets are in place before LoadAssets is called. A later release has to name
 * the same loader instance to reach this content.
 */
using AssetsManagement;

namespace CodeBase.AssetManagement;

/// <summary>A fixed set of load requests.</summary>
public interface IAssetsLoadRequestsContainer
{
    void AddLoadRequests(IList<LoadRequest> loadRequests);
}

/// <summary>A holder that preloads fixed sets of requests. Disposing it releases no content.</summary>
public abstract class AssetsLoaderBase(IAssetsProvider assetsProvider, Context container) : IAssetsHolder, IDisposable
{
    private readonly List<IAssetsLoadRequestsContainer> _assetLoadRequests = [];

    protected IAssetsProvider AssetsProvider { get; } = assetsProvider;

    protected Context Container { get; } = container;

    public async Task LoadAssets()
    {
        // The list is rented until the method ends, so awaiting the preload keeps it from going
        // back to the pool too early.
        using var pooled = ListPool.Take<LoadRequest>(out var requests);
        AddLoadRequests(requests);
        await AssetsProvider.PreloadAssetsAsync(this, requests);
    }

    public virtual void Dispose() => _assetLoadRequests.Clear();

    protected void AddAssetsLoadRequestsContainer<T>()
        where T : IAssetsLoadRequestsContainer => AddAssetsLoadRequestsContainer(Container.Instantiate<T>());

    protected void AddAssetsLoadRequestsContainer<T>(T assetsContainer)
        where T : IAssetsLoadRequestsContainer => _assetLoadRequests.Add(assetsContainer);

    protected void AddLoadRequests(IList<LoadRequest> loadRequests) => _assetLoadRequests.ForEach(set => set.AddLoadRequests(loadRequests));
}
