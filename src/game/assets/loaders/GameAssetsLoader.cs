using AssetsManagement;
using CodeBase.GameCore;

namespace CodeBase.AssetManagement;

/// <summary>Keeps the game scene's sounds and templates, and the content of the episode that is played.</summary>
public interface IGameAssetsLoader
{
    Task Preload(IEpisodeSettings episodeSettings);

    /// <summary>Lets the oldest episode's content go, unless it is the only one.</summary>
    void ReleaseUnused();

    void ReleaseAll();
}

/// <inheritdoc cref="IGameAssetsLoader"/>
public sealed class GameAssetsLoader(
    IAssetsProvider assetsProvider, IGameCorePrefabAddressesProvider addressesProvider, IViewDataProvider viewDataProvider, Log log)
    : IAssetsHolder, IGameAssetsLoader
{
    private readonly Queue<GameAssetsHolder> _episodeHolders = [];

    public Task Preload(IEpisodeSettings episodeSettings)
    {
        var holder = new GameAssetsHolder(assetsProvider, addressesProvider, viewDataProvider);
        _episodeHolders.Enqueue(holder);
        return Tasks.WhenAllOrFirstFailure(PreloadEpisode(holder, episodeSettings), PreloadSounds(episodeSettings), PreloadGameObjects());
    }

    public void ReleaseUnused()
    {
        if (_episodeHolders.Count >= 2)
        {
            Drop(_episodeHolders.Dequeue());
        }
    }

    public void ReleaseAll()
    {
        log.Info("[ReleaseAll");
        while (_episodeHolders.TryDequeue(out var holder))
        {
            Drop(holder);
        }

        assetsProvider.ReleaseAll(this);
    }

    /// <summary>No try-release: nobody could ask again for a dropped holder, so what was looked up twice would stay for ever.</summary>
    private void Drop(GameAssetsHolder holder) => assetsProvider.ReleaseAll(holder);

    private async Task PreloadEpisode(GameAssetsHolder holder, IEpisodeSettings episodeSettings)
    {
        await holder.Preload(episodeSettings);
        if (!_episodeHolders.Contains(holder))
        {
            // It was dropped while it was loading, and has been handed more since.
            Drop(holder);
        }
    }

    private Task PreloadSounds(IEpisodeSettings episodeSettings) => Tasks.WhenAllOrFirstFailure(
        PreloadLabels(AssetType.AudioClip, AddressablesLabel.Sounds, AddressablesLabel.Game),
        PreloadLabels(AssetType.AudioClip, AddressablesLabel.Sounds, episodeSettings.SeasonEpisode.Season));

    private Task PreloadGameObjects() => PreloadLabels(AssetType.Template, AddressablesLabel.Game);

    private Task PreloadLabels(AssetType type, params string[] labels) =>
        assetsProvider.PreloadAssetsAsync(this, LoadRequest.CreateMultiple(labels, type));
}
