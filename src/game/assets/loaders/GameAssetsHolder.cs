/*
 * Preloads what one episode needs by starting five groups of requests side by side, all with this
 * object as the holder, so that they can be released together. Addresses come from the episode's
 * settings, the address provider and the item data, where an item's id plus a suffix names its
 * asset. The first failure ends the preload while the other requests keep running, so content can
 * still arrive after the caller has seen the error.
 */
using AssetsManagement;
using CodeBase.GameCore;

namespace CodeBase.AssetManagement;

/// <summary>Holds one episode's content: its environment, the item view, and every hidden item's icon and scene art.</summary>
public sealed class GameAssetsHolder(
    IAssetsProvider assetsProvider, IGameCorePrefabAddressesProvider addressesProvider, IViewDataProvider viewDataProvider) : IAssetsHolder
{
    public Task Preload(IEpisodeSettings episodeSettings) => Tasks.WhenAllOrFirstFailure(
        PreloadEnvironment(episodeSettings),
        PreloadItemViewPrefabTemplates(),
        PreloadItemPrefabs(episodeSettings),
        PreloadItemIcons(episodeSettings),
        PreloadItemSprites(episodeSettings));

    /// <summary>
    /// Drops the result of the try-release; GameAssetsLoader asks the provider directly, because it
    /// must know whether something was kept.
    /// </summary>
    public void Release() => assetsProvider.TryReleaseAll(this);

    private Task PreloadEnvironment(IEpisodeSettings episodeSettings) => PreloadAddress(episodeSettings.EnvironmentKey(), AssetType.Template);

    private Task PreloadItemViewPrefabTemplates() =>
        PreloadAddress(addressesProvider.PrefabAddressByItemType<HiddenObjectView>(), AssetType.Template);

    private Task PreloadItemPrefabs(IEpisodeSettings episodeSettings) =>
        PreloadItems(episodeSettings, ViewConstructionType.Prefab, "_prefab", AssetType.Template);

    /// <summary>
    /// A null kind skips the filter, so prefab items and sprite items both get their icon.
    /// </summary>
    private Task PreloadItemIcons(IEpisodeSettings episodeSettings) => PreloadItems(episodeSettings, null, "", AssetType.Sprite);

    private Task PreloadItemSprites(IEpisodeSettings episodeSettings) =>
        PreloadItems(episodeSettings, ViewConstructionType.Sprite, "_sprite", AssetType.Sprite);

    /// <summary>One request for each distinct key, in the order of the item data. Each group reads the item data itself.</summary>
    private async Task PreloadItems(IEpisodeSettings episodeSettings, ViewConstructionType? kind, string suffix, AssetType type)
    {
        // With the suffix "_sprite", the ids lamp, key, lamp give two requests, lamp_sprite and
        // key_sprite. If no item matches, the list is empty and the group ends at once.
        var keys = viewDataProvider.GetItems(ItemCategory.HiddenObject, episodeSettings)
            .Where(item => kind is null || item.ViewConstructionType == kind)
            .Select(item => item.Id + suffix)
            .Distinct()
            .ToList();
        await Tasks.WhenAllOrFirstFailure(keys.Select(key => PreloadAddress(key, type)));
    }

    private Task PreloadAddress(string address, AssetType type) =>
        assetsProvider.PreloadAssetsAsync(this, LoadRequest.CreateSinge(address, type));
}
