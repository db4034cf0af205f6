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
    private Task _latestPreload = Task.CompletedTask;

    public Task Preload(IEpisodeSettings episodeSettings)
    {
        var holder = new GameAssetsHolder(assetsProvider, addressesProvider, viewDataProvider);
        _episodeHolders.Enqueue(holder);
        return _latestPreload = PreloadAfter(_latestPreload, holder, episodeSettings);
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

    private async Task PreloadAfter(Task earlier, GameAssetsHolder holder, IEpisodeSettings episodeSettings)
    {
        // A preload passes over what another is loading, and would lose that when the earlier episode is let go.
        await earlier.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        await Tasks.WhenAllOrFirstFailure(PreloadEpisode(holder, episodeSettings), PreloadSounds(episodeSettings), PreloadGameObjects());
    }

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
