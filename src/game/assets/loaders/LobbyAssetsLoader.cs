/*
 * Registers the request for the lobby's sprites during construction, leaves the loading to the
 * base class and adds a way to let the sprites go. Loading and releasing have to go through the
 * same instance, since it is the holder in both calls.
 */
using AssetsManagement;

namespace CodeBase.AssetManagement;

/// <summary>Keeps the lobby's sprites while the player is there.</summary>
public interface ILobbyAssetsLoader : IAssetsHolder
{
    Task LoadAssets();

    void TryReleaseAll();
}

/// <inheritdoc cref="ILobbyAssetsLoader"/>
public sealed class LobbyAssetsLoader : AssetsLoaderBase, ILobbyAssetsLoader
{
    public LobbyAssetsLoader(IAssetsProvider assetsProvider, Context container)
        : base(assetsProvider, container) => SetupRequests();

    /// <summary>
    /// Content that is still looked up may stay; the provider's answer about that is not passed on.
    /// </summary>
    public void TryReleaseAll() => AssetsProvider.TryReleaseAll(this);

    private void SetupRequests() => AddAssetsLoadRequestsContainer<LobbyAssetsLoadRequestsContainer>();
}

/// <summary>The lobby's sprites.</summary>
public sealed class LobbyAssetsLoadRequestsContainer : IAssetsLoadRequestsContainer
{
    public void AddLoadRequests(IList<LoadRequest> loadRequests) =>
        loadRequests.Add(LoadRequest.CreateMultiple([AddressablesLabel.Lobby], AssetType.Sprite));
}
