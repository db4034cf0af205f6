/*
 * Downloads content and reports progress and status while doing so. A content's status object,
 * held by the status provider, decides whether a download starts and receives its outcome. Content
 * must therefore be measured with UpdateLoadStatuses before LoadContentAssets is called. The
 * network's token cancels running downloads when the connection goes.
 */
using R3;

namespace AssetsManagement.ContentDownload;

public readonly record struct ContentLoadingProcess(ContentID ContentID, float Progress);

/// <summary>Brings content into the device's cache. Its status must have been measured first.</summary>
public interface IContentDownloader
{
    Observable<ContentLoadingProcess> LoadingProcess { get; }

    Observable<ContentChangeStatus> OnContentStatusChanged { get; }

    IContentStatusProvider StatusProvider { get; }

    Task UpdateLoadStatuses(IEnumerable<IContentEntity> content);

    Task LoadContentAssets(IEnumerable<IContentEntity> contentEntities);

    /// <summary>Returns at once for content that is loaded or already downloading.</summary>
    Task LoadContentAssets(IContentEntity contentEntity);
}

/// <inheritdoc cref="IContentDownloader"/>
public sealed class ContentDownloader(
    IAddressablesWrapper gateway,
    IContentStatusProvider statusProvider,
    ICancellationTokenProvider network,
    IAddressableExceptionHandler exceptionHandler) : IContentDownloader
{
    private readonly Subject<ContentLoadingProcess> _loadingProcess = new();

    public Observable<ContentLoadingProcess> LoadingProcess => _loadingProcess;

    public Observable<ContentChangeStatus> OnContentStatusChanged => statusProvider.OnContentStatusChanged;

    public IContentStatusProvider StatusProvider => statusProvider;

    /// <summary>
    /// Measuring gets no token, so a lost connection does not cancel it through this class.
    /// </summary>
    public Task UpdateLoadStatuses(IEnumerable<IContentEntity> content) =>
        statusProvider.UpdateLoadStatuses(content, CancellationToken.None);

    /// <summary>
    /// Starts the downloads side by side and completes when the last one ends. A content listed
    /// twice is loaded once, as the second call finds it no longer NotLoaded.
    /// </summary>
    public Task LoadContentAssets(IEnumerable<IContentEntity> contentEntities) => Task.WhenAll(contentEntities.Select(LoadContentAssets));

    public async Task LoadContentAssets(IContentEntity contentEntity)
    {
        var status = statusProvider.GetLoadStatus(contentEntity.ContentID);
        if (status.LoadStatus.CurrentValue != AssetLoadStatus.Status.NotLoaded)
        {
            return;
        }

        // Set before the first await, so that a second call made meanwhile returns early instead
        // of downloading again.
        status.SetStatus(AssetLoadStatus.Status.Loading);
        var result = await LoadAndCacheBundles(contentEntity);
        // Only the value is taken over. The status object stays the same, so those who subscribed
        // to it see the change.
        status.SetStatus(result.LoadStatus.CurrentValue);
        // The token is read afresh, because the provider swaps its source on reconnecting. This
        // asks whether the network is down now, not whether it dropped at some point during the
        // load.
        if (network.CancellationToken.IsCancellationRequested)
        {
            exceptionHandler.ManualExceptionInvoke(AddressableErrorType.NoInternetConnection);
        }
    }

    private Task<AssetLoadStatus> LoadAndCacheBundles(IContentEntity entity)
    {
        var progress = ProgressCreate(entity.ContentID);
        // A group has no keys of its own and uses the locations stored on it when it was measured.
        // Other content is the intersection of its keys, with null treated as no keys.
        return entity is IContentGroupEntity group
            ? gateway.LoadAndCacheBundles(group.ResourceLocations, progress, network.CancellationToken)
            : gateway.LoadAndCacheBundles(entity.Keys ?? [], MergeMode.Intersection, progress, network.CancellationToken);
    }

    private ProgressSink ProgressCreate(ContentID id) => new(id, _loadingProcess);

    /// <summary>Publishes at once; the standard sink would post each value to the next frame.</summary>
    private sealed class ProgressSink(ContentID id, Subject<ContentLoadingProcess> stream) : IProgress<float>
    {
        public void Report(float value) => stream.OnNext(new(id, value));
    }
}

/// <summary>Binds the content download, beside the asset library and the network status. The game itself needs none.</summary>
public sealed class ContentDownloaderInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        // The downloader takes the other two through its constructor, so the three bindings belong
        // together.
        binder.ByInterfaces<ContentDownloader>();
        binder.ByInterfaces<ContentStatusProvider>();
        binder.ByInterfaces<CancellationTokenProvider>();
    }
}
