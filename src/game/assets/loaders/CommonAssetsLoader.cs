using AssetsManagement;

namespace CodeBase.AssetManagement;

/// <summary>Keeps the sounds and templates that every scene uses, for the whole run.</summary>
public interface ICommonAssetsLoader : IAssetsHolder
{
    Task LoadAssets();
}

/// <inheritdoc cref="ICommonAssetsLoader"/>
public sealed class CommonAssetsLoader : AssetsLoaderBase, ICommonAssetsLoader
{
    public CommonAssetsLoader(IAssetsProvider assetsProvider, Context container)
        : base(assetsProvider, container) => SetupRequests();

    private void SetupRequests() => AddAssetsLoadRequestsContainer<CommonAssetsLoadRequestsContainer>();
}

/// <summary>The common sounds and templates.</summary>
public sealed class CommonAssetsLoadRequestsContainer : IAssetsLoadRequestsContainer
{
    public void AddLoadRequests(IList<LoadRequest> loadRequests)
    {
        loadRequests.Add(LoadRequest.CreateMultiple([AddressablesLabel.Sounds, AddressablesLabel.Common], AssetType.AudioClip));
        loadRequests.Add(LoadRequest.CreateMultiple([AddressablesLabel.Common], AssetType.Template));
    }
}
