/*
 * Asks the asset gateway how much of a content is present and keeps the answer in one lasting
 * status object per content ID. The first measurement adds that object, and later ones only change
 * its value. Adding an entry changes the count, which renews the subscriptions that feed the
 * shared change stream. Initialize must have run for that stream to carry anything.
 */
using R3;

namespace AssetsManagement.ContentDownload;

public readonly record struct ContentChangeStatus(ContentID ContentID, AssetLoadStatus.Status Status);

/// <summary>Measures what is left to download of each content, and keeps one status for it.</summary>
public interface IContentStatusProvider
{
    IReadOnlyReactiveDictionary<ContentID, AssetLoadStatus> LoadStatuses { get; }

    /// <summary>Every change of a status, and all statuses again whenever a content is measured for the first time.</summary>
    Observable<ContentChangeStatus> OnContentStatusChanged { get; }

    Task UpdateLoadStatuses(IEnumerable<IContentEntity> content, CancellationToken cancellationToken);

    /// <summary>Throws for a content that was never measured.</summary>
    AssetLoadStatus GetLoadStatus(ContentID contentId);

    Task<AssetLoadStatus> UpdateLoadStatus(IContentEntity content, CancellationToken cancellationToken);
}

/// <inheritdoc cref="IContentStatusProvider"/>
public sealed class ContentStatusProvider(IAddressablesWrapper gateway) : IContentStatusProvider, IInitializable, IDisposable
{
    private readonly ReactiveDictionary<ContentID, AssetLoadStatus> _loadStatuses = new();
    private readonly Subject<ContentChangeStatus> _onContentStatusChanged = new();
    private readonly CompositeDisposable _statusSubscriptions = [];
    private IDisposable? _countSubscription;

    public IReadOnlyReactiveDictionary<ContentID, AssetLoadStatus> LoadStatuses => _loadStatuses;

    public Observable<ContentChangeStatus> OnContentStatusChanged => _onContentStatusChanged;

    public void Initialize() => _countSubscription = _loadStatuses.ObservedCount.Subscribe(_ => FollowStatuses());

    /// <summary>
    /// The InGame filter applies only here; UpdateLoadStatus measures whatever content it is given.
    /// </summary>
    public Task UpdateLoadStatuses(IEnumerable<IContentEntity> content, CancellationToken cancellationToken) =>
        Task.WhenAll(content.Where(entity => entity.InGame).Select(entity => UpdateLoadStatus(entity, cancellationToken)));

    public AssetLoadStatus GetLoadStatus(ContentID contentId) => _loadStatuses[contentId];

    public async Task<AssetLoadStatus> UpdateLoadStatus(IContentEntity content, CancellationToken cancellationToken)
    {
        var measured = await Measure(content, cancellationToken);
        // TryAdd fails for a content that is already known. Its value is then copied into the kept
        // object, because replacing the object would cut off everyone who holds or follows it.
        if (!_loadStatuses.TryAdd(content.ContentID, measured))
        {
            GetLoadStatus(content.ContentID).SetStatus(measured.LoadStatus.CurrentValue);
        }

        // Returns the kept object, which after a repeated measurement is not the one just
        // measured.
        return GetLoadStatus(content.ContentID);
    }

    public void Dispose()
    {
        _countSubscription?.Dispose();
        _statusSubscriptions.Dispose();
    }

    private async Task<AssetLoadStatus> Measure(IContentEntity content, CancellationToken cancellationToken)
    {
        if (content is not IContentGroupEntity group)
        {
            return await gateway.IsAssetsLoaded(content.Keys ?? [], cancellationToken);
        }

        // Each key set is an intersection, and the sets together form a union. Sets that give a, b
        // and b, c yield a, b, c, with b counted once.
        var sets = await Task.WhenAll(
            group.ContentKeys.Select(set => gateway.LoadResourceLocations(set.Keys, null, MergeMode.Intersection, cancellationToken)));
        // Stored on the entity as well, since the downloader later loads a group from these
        // locations.
        group.ResourceLocations = [.. sets.SelectMany(locations => locations).Distinct()];
        return await gateway.IsAssetsLoaded(group.ResourceLocations, cancellationToken);
    }

    private void FollowStatuses()
    {
        // Clear ends the old subscriptions but leaves the container usable. Without it, every
        // earlier status would be published once more per added content.
        _statusSubscriptions.Clear();
        foreach (var (id, entry) in _loadStatuses)
        {
            // Subscribing publishes the current value at once, so adding a fourth content sends
            // four notifications.
            _statusSubscriptions.Add(entry.LoadStatus.Subscribe(status => _onContentStatusChanged.OnNext(new(id, status))));
        }
    }
}
