using AssetsManagement;

namespace DravikUIManagement;

/// <summary>Holds the templates of the windows that the rules give to one scene.</summary>
public abstract class SceneWindowsLoader(IAssetsProvider assetsProvider) : IAssetsHolder
{
    public void Release() => assetsProvider.ReleaseAll(this);

    protected Task Load(IEnumerable<string> addresses) =>
        assetsProvider.PreloadAssetsAsync(this, [.. addresses.Select(address => LoadRequest.CreateSinge(address, AssetType.Template))]);
}
