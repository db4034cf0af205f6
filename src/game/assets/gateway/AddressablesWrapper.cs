/*
 * Runs the catalogue's operations to their end and turns each outcome into a list, a status or a
 * response. A method starts an operation and passes its handle to Await, which polls through the
 * shared waits, or to Block, which holds the calling thread. Both go through TryGetException,
 * which publishes a failure on ExceptionEvent. Handles of lookups, size queries and downloads are
 * released here once their result has been read, while the handle of a successful load passes to
 * the caller, who returns it through Release.
 */
using System.Diagnostics.CodeAnalysis;
using R3;

namespace AssetsManagement;

/// <inheritdoc cref="IAddressablesWrapper"/>
public sealed class AddressablesWrapper(Catalogue catalogue, Waits waits) : IAddressablesWrapper
{
    /// <summary>
    /// Used as the error message of a cancelled size check, so WithError is true for a cancellation
    /// as well as for a failure.
    /// </summary>
    private const string CanceledMessage = "Canceled";

    private readonly Subject<Exception> _exceptions = new();

    public Observable<Exception> ExceptionEvent => _exceptions;

    public async Task<IList<ResourceLocation>> LoadResourceLocations(
        IEnumerable<string> keys, Type? type, MergeMode mergeMode, CancellationToken cancellationToken)
    {
        var lookup = catalogue.Locate(keys, type, mergeMode);
        return TakeLocations(lookup, await Await(lookup, null, cancellationToken));
    }

    public Task<IList<ResourceLocation>> LoadResourceLocations(string labelOrAddress, Type? type, CancellationToken cancellationToken) =>
        LoadResourceLocations([labelOrAddress], type, MergeMode.None, cancellationToken);

    public IList<ResourceLocation> LoadResourceLocationsSync(string labelOrAddress, Type? type)
    {
        var lookup = catalogue.Locate([labelOrAddress], type, MergeMode.None);
        return TakeLocations(lookup, Block(lookup));
    }

    public Task<AssetLoadStatus> IsAssetsLoaded(string labelOrAddress, CancellationToken cancellationToken) =>
        CheckSize(catalogue.GetDownloadSize(labelOrAddress), cancellationToken);

    /// <summary>
    /// Works in two steps: the keys are resolved to the locations that match all of them, and the
    /// size of those locations is then queried.
    /// </summary>
    public async Task<AssetLoadStatus> IsAssetsLoaded(IEnumerable<string> keys, CancellationToken cancellationToken) =>
        await IsAssetsLoaded(await LoadResourceLocations(keys, null, MergeMode.Intersection, cancellationToken), cancellationToken);

    public Task<AssetLoadStatus> IsAssetsLoaded(ResourceLocation resourceLocation, CancellationToken cancellationToken) =>
        IsAssetsLoaded([resourceLocation], cancellationToken);

    public Task<AssetLoadStatus> IsAssetsLoaded(IList<ResourceLocation> resourceLocations, CancellationToken cancellationToken) =>
        CheckSize(catalogue.GetDownloadSize(resourceLocations), cancellationToken);

    public Task<AssetLoadStatus> LoadAndCacheBundles(
        string labelOrAddress, IProgress<float>? progress, CancellationToken cancellationToken) =>
        Download(
            IsAssetsLoaded(labelOrAddress, cancellationToken),
            () => catalogue.Download([labelOrAddress], MergeMode.None),
            progress,
            cancellationToken);

    /// <summary>
    /// The keys go to the size check and, when a download is needed, to the catalogue again, so the
    /// sequence must allow being enumerated more than once.
    /// </summary>
    public Task<AssetLoadStatus> LoadAndCacheBundles(
        IEnumerable<string> keys, MergeMode mergeMode, IProgress<float>? progress, CancellationToken cancellationToken) =>
        Download(IsAssetsLoaded(keys, cancellationToken), () => catalogue.Download(new Keys(keys), mergeMode), progress, cancellationToken);

    public Task<AssetLoadStatus> LoadAndCacheBundles(
        IList<ResourceLocation> resourceLocations, IProgress<float>? progress, CancellationToken cancellationToken) =>
        Download(
            IsAssetsLoaded(resourceLocations, cancellationToken), () => catalogue.Download(resourceLocations), progress, cancellationToken);

    public Task<AssetLoadResponse<ContentHandle<T>>> LoadAssetAsync<T>(
        string labelOrAddress, IProgress<float>? progress, CancellationToken cancellationToken)
        where T : class => Load(catalogue.Load<T>(labelOrAddress), progress, cancellationToken);

    public Task<AssetLoadResponse<ContentHandle<T>>> LoadAssetAsync<T>(
        ResourceLocation resourceLocation, IProgress<float>? progress, CancellationToken cancellationToken)
        where T : class => Load(catalogue.Load<T>(resourceLocation), progress, cancellationToken);

    public Task<AssetLoadResponse<ContentHandle<IList<T>>>> LoadAssetsAsync<T>(
        IList<ResourceLocation> resourceLocations, IProgress<float>? progress, Action<T>? callback, CancellationToken cancellationToken)
        where T : class => Load(catalogue.LoadAll(resourceLocations, callback), progress, cancellationToken);

    public Task<AssetLoadResponse<ContentHandle<IList<T>>>> LoadAssetsAsync<T>(
        string label, Action<T>? callback, CancellationToken cancellationToken)
        where T : class => Load(catalogue.LoadAll(label, callback), null, cancellationToken);

    public Task<AssetLoadResponse<ContentHandle<Node>>> InstantiateAsync(
        string labelOrAddress, Node? parent, CancellationToken cancellationToken) =>
        Load(catalogue.Instantiate(labelOrAddress, parent), null, cancellationToken);

    public AssetLoadResponse<ContentHandle<T>> LoadAsset<T>(string labelOrAddress)
        where T : class => LoadBlocking(catalogue.Load<T>(labelOrAddress));

    public AssetLoadResponse<ContentHandle<T>> LoadAsset<T>(ResourceLocation resourceLocation)
        where T : class => LoadBlocking(catalogue.Load<T>(resourceLocation));

    public void Release(ContentHandle? handle) => handle?.Release();

    /// <summary>Whether the operation has failed; its exception is then published.</summary>
    public bool TryGetException(ContentHandle fromHandle, [NotNullWhen(true)] out Exception? exception)
    {
        // Each call on a failed handle publishes its exception again, so test a handle once.
        // CheckSize reads the exception directly for this reason, as Await has already published
        // it.
        exception = fromHandle.Exception;
        if (exception is not null)
        {
            _exceptions.OnNext(exception);
        }

        return exception is not null;
    }

    private static IList<ResourceLocation> TakeLocations(ContentHandle<List<ResourceLocation>> lookup, OperationStatus outcome)
    {
        // The locations are copied before the lookup is released, so the returned list does not
        // depend on the handle. A failed or cancelled lookup gives an empty list.
        List<ResourceLocation> locations = outcome == OperationStatus.Succeeded ? [.. lookup.Result] : [];
        lookup.Release();
        return locations;
    }

    private static AssetLoadResponse<ContentHandle<T>> Respond<T>(ContentHandle<T> load, OperationStatus outcome)
    {
        if (outcome == OperationStatus.Succeeded)
        {
            return new(true, load);
        }

        // A load that failed or whose wait was cancelled has no receiver for its handle, so it is
        // released here.
        load.Release();
        return new(false, null);
    }

    private async Task<AssetLoadStatus> CheckSize(ContentHandle<long> query, CancellationToken cancellationToken)
    {
        // The size and the message must be read before the query is released. A size of 0 makes
        // the status Loaded, 500 makes it NotLoaded, and a failed or cancelled check gives -1,
        // which is NotLoaded too.
        AssetLoadStatus status = await Await(query, null, cancellationToken) switch
        {
            OperationStatus.Succeeded => new(query.Result, ""),
            OperationStatus.Failed => new(AssetLoadStatus.UnknownSize, query.Exception?.Message),
            _ => new(AssetLoadStatus.UnknownSize, CanceledMessage),
        };
        query.Release();
        return status;
    }

    /// <summary>
    /// Takes a size check that has already started, and a delegate for the download so that it
    /// begins only when the check does not report Loaded. The status of the check is also the
    /// return value: a successful download changes its LoadStatus, while a failed one leaves it as
    /// it was and shows up on ExceptionEvent, not in ErrorMessage.
    /// </summary>
    private async Task<AssetLoadStatus> Download(
        Task<AssetLoadStatus> sizeCheck, Func<ContentHandle> begin, IProgress<float>? progress, CancellationToken cancellationToken)
    {
        var status = await sizeCheck;
        // An unknown size counts as not loaded, so a failed check does not keep the download from
        // being tried.
        if (status.LoadStatus.CurrentValue != AssetLoadStatus.Status.Loaded)
        {
            var download = begin();
            if (await Await(download, progress, cancellationToken) == OperationStatus.Succeeded)
            {
                status.SetStatus(AssetLoadStatus.Status.Loaded);
            }

            download.Release();
        }

        return status;
    }

    /// <summary>
    /// The operation has already started when it arrives here, so even with a cancelled token there
    /// is a handle to release, which Respond does.
    /// </summary>
    private async Task<AssetLoadResponse<ContentHandle<T>>> Load<T>(
        ContentHandle<T> load, IProgress<float>? progress, CancellationToken cancellationToken) =>
        Respond(load, await Await(load, progress, cancellationToken, reportsSuccess: true));

    private AssetLoadResponse<ContentHandle<T>> LoadBlocking<T>(ContentHandle<T> load) => Respond(load, Block(load));

    /// <summary>
    /// Holds the thread until the operation ends and takes no token. The absence of an exception
    /// afterwards counts as success.
    /// </summary>
    private OperationStatus Block(ContentHandle handle)
    {
        handle.WaitForCompletion();
        return TryGetException(handle, out _) ? OperationStatus.Failed : OperationStatus.Succeeded;
    }

    /// <summary>How the operation ended; <see cref="OperationStatus.None"/> when the wait was cancelled.</summary>
    private async Task<OperationStatus> Await(
        ContentHandle handle, IProgress<float>? progress, CancellationToken cancellationToken, bool reportsSuccess = false)
    {
        try
        {
            // Tested before the wait so that a token cancelled earlier gives None even when the
            // operation is already done.
            cancellationToken.ThrowIfCancellationRequested();
            await waits.Until(HasEnded, cancellationToken);
            // HasEnded stops reporting once the handle is done, so the final 1 has to be sent
            // here. Loads ask for it; downloads do not and end on the last percentage that was
            // polled.
            if (!TryGetException(handle, out _) && reportsSuccess)
            {
                progress?.Report(1);
            }

            return handle.Status;
        }
        catch (OperationCanceledException)
        {
            // Cancellation ends the wait and does not stop the operation itself; the caller of
            // this method still has to release the handle.
            return OperationStatus.None;
        }
        catch (Exception exception)
        {
            // The caller's progress sink threw.
            _exceptions.OnNext(exception);
            // Failed is returned whatever state the operation is in, so a load whose progress sink
            // throws is released by Respond instead of being handed out.
            return OperationStatus.Failed;
        }

        bool HasEnded()
        {
            // Runs at each poll, so progress is reported as often as the wait tests this
            // condition.
            if (!handle.IsDone)
            {
                progress?.Report(handle.DownloadPercent);
            }

            return handle.IsDone;
        }
    }

    /// <summary>The keys of a download, handed to the catalogue as a plain sequence.</summary>
    public readonly struct Keys(IEnumerable<string> keys) : IEnumerable<string>
    {
        private readonly IEnumerable<string> _keys = keys;

        /// <summary>
        /// A default value of the struct skips the constructor and leaves the field null; it then
        /// enumerates as empty.
        /// </summary>
        public IEnumerator<string> GetEnumerator() => (_keys ?? []).GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
