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

    /// <summary>Dropped holders whose try-release kept content that was still looked up; the next exit lets it go for good.</summary>
    private readonly List<GameAssetsHolder> _lingeringHolders = [];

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
        ReleaseLingering();
        while (_episodeHolders.TryDequeue(out var holder))
        {
            Drop(holder);
        }

        assetsProvider.ReleaseAll(this);
    }

    /// <summary>A try-release keeps what is still looked up; such a holder is kept aside until the next exit.</summary>
    private void Drop(GameAssetsHolder holder)
    {
        if (!assetsProvider.TryReleaseAll(holder) && !_lingeringHolders.Contains(holder))
        {
            _lingeringHolders.Add(holder);
        }
    }

    /// <summary>Nothing pays back the lookups of a dropped episode, so what it kept one exit ago goes now, lookups or not.</summary>
    private void ReleaseLingering()
    {
        _lingeringHolders.ForEach(assetsProvider.ReleaseAll);
        _lingeringHolders.Clear();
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
