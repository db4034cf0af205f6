using AssetsManagement;
using CodeBase.GameCore;

namespace CodeBase.AssetManagement;

/// <summary>Holds one episode's content: its environment, the item view, and every hidden item's icon and scene art.</summary>
public sealed class GameAssetsHolder(
    IAssetsProvider assetsProvider, IGameCorePrefabAddressesProvider addressesProvider, IViewDataProvider viewDataProvider) : IAssetsHolder
{
    public Task Preload(IEpisodeSettings episodeSettings) => Tasks.WhenAllOrFirstFailure(
        PreloadAddress(episodeSettings.EnvironmentKey(), AssetType.Template),
        PreloadAddress(addressesProvider.PrefabAddressByItemType<HiddenObjectView>(), AssetType.Template),
        PreloadItems(episodeSettings));

    public void Release() => assetsProvider.TryReleaseAll(this);

    private async Task PreloadItems(IEpisodeSettings episodeSettings)
    {
        var items = viewDataProvider.GetItems(ItemCategory.HiddenObject, episodeSettings).ToList();
        await Tasks.WhenAllOrFirstFailure(
        [
            .. PreloadEach(items.Where(item => item.ViewConstructionType == ViewConstructionType.Prefab), "_prefab", AssetType.Template),
            .. PreloadEach(items, "", AssetType.Sprite),
            .. PreloadEach(items.Where(item => item.ViewConstructionType == ViewConstructionType.Sprite), "_sprite", AssetType.Sprite),
        ]);
    }

    private IEnumerable<Task> PreloadEach(IEnumerable<ViewDataSubstitution> items, string suffix, AssetType type) =>
        items.Select(item => item.Id + suffix).Distinct().Select(address => PreloadAddress(address, type));

    private Task PreloadAddress(string address, AssetType type) =>
        assetsProvider.PreloadAssetsAsync(this, LoadRequest.CreateSinge(address, type));
}
