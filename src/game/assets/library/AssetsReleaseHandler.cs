using R3;

namespace AssetsManagement;

/// <summary>The release operations of <see cref="IAssetsProvider"/>.</summary>
public interface IAssetsReleaseHandler
{
    void ReleaseAll(IAssetsHolder holder);

    bool TryReleaseAll(IAssetsHolder holder);

    void Release(IAssetsHolder holder, LoadRequest request);

    bool TryRelease(IAssetsHolder holder, LoadRequest request);

    /// <summary>Unloads at once what only this holder keeps.</summary>
    internal void ReleaseAllInternal(IAssetsHolder holder);
}

/// <summary>
/// Takes locations from their holders, and unloads those that nobody keeps on a later frame and never during a preload, so
/// that what the next preload asks for again stays loaded.
/// </summary>
public sealed class AssetsReleaseHandler : IAssetsReleaseHandler, IDisposable
{
    private const int UncountedBundleEvents = 2;

    private readonly IAssetsDatabase _assets;
    private readonly IAssetsHolderDatabase _holders;
    private readonly IAssetReferenceDatabase _references;
    private readonly IAssetsLoadHandler _loadHandler;
    private readonly ILoadRequestProvider _resolved;
    private readonly ILoadResultProvider _results;
    private readonly FrameLoop _loop;
    private readonly Waits _waits;
    private readonly IDisposable _compositeDisposable;
    private readonly HashSet<string> _unloadAssetRequests = [];
    private readonly int _delayFrames;
    private long _pausedUntilFrame;
    private bool _isReleasing;
    private bool _isDisposed;

    public AssetsReleaseHandler(
        IAssetsDatabase assets,
        IAssetsHolderDatabase holders,
        IAssetReferenceDatabase references,
        IAssetsLoadHandler loadHandler,
        ILoadRequestProvider resolved,
        ILoadResultProvider results,
        AssetsManagementSettings settings,
        FrameLoop loop,
        Waits waits)
    {
        (_assets, _holders, _references, _loadHandler) = (assets, holders, references, loadHandler);
        (_resolved, _results, _loop, _waits) = (resolved, results, loop, waits);

        var bundles = settings.AssetBundleEvents;
        _delayFrames = settings.DelayFrameBeforeReleaseAssetBundles;
        _compositeDisposable = Disposable.Combine(
            bundles.OnAssetBundleStartLoading.Merge(bundles.OnAssetBundleStartUnloading)
                .Skip(UncountedBundleEvents)
                .Subscribe(_ => AddDelayBetweenRelease()),
            loadHandler.ActiveLoadRequests.Added.Subscribe(loading => RemoveUnloadRequest(loading.Key)));
    }

    public void ReleaseAll(IAssetsHolder holder)
    {
        if (TryAddRequest(holder, IdsOf(holder)))
        {
            StartReleaseTask();
        }
    }

    public bool TryReleaseAll(IAssetsHolder holder) => TryReleaseInternal(holder, IdsOf(holder));

    public void Release(IAssetsHolder holder, LoadRequest request)
    {
        if (TryAddRequest(holder, IdsOf(holder, request)))
        {
            StartReleaseTask();
        }
    }

    public bool TryRelease(IAssetsHolder holder, LoadRequest request) => TryReleaseInternal(holder, IdsOf(holder, request));

    public void Dispose()
    {
        _isDisposed = true;
        _compositeDisposable.Dispose();
        _unloadAssetRequests.Clear();
    }

    void IAssetsReleaseHandler.ReleaseAllInternal(IAssetsHolder holder)
    {
        using var pooled = IdsOf(holder).ToListFromPool(out var ids);
        foreach (var id in ids)
        {
            TakeFromHolder(holder, id);
            ReleaseInternal(id);
        }
    }

    /// <summary>Pays back one reference of each of the location's assets, and unloads it at once if none is left.</summary>
    internal bool TryReleaseInternal(string id)
    {
        if (_results.TryGetLoadResultHandle(id, out var result) && !DecreaseRefCountAndCheckIfAssetsWithoutRefs(result))
        {
            return false;
        }

        ReleaseInternal(id);
        return true;
    }

    private ICollection<string> IdsOf(IAssetsHolder holder) => _holders.TryGetResourceLocations(holder, out var ids) ? ids : [];

    /// <summary>
    /// Those of the request's locations that the holder keeps. The others belong to other holders, whose counts and lookups a
    /// release by this one must leave alone.
    /// </summary>
    private IEnumerable<string> IdsOf(IAssetsHolder holder, LoadRequest request) =>
        _resolved.TryGetResourceLocation(request, out var locations) && _holders.TryGetResourceLocations(holder, out var held)
            ? locations.Select(location => location.InternalId).Where(held.Contains)
            : [];

    /// <summary>Takes the locations from the holder whatever their lookups, and tells whether any was queued for unload.</summary>
    private bool TryAddRequest(IAssetsHolder holder, IEnumerable<string> locationIds)
    {
        using var pooled = locationIds.ToListFromPool(out var ids);
        var isAnyQueued = false;
        foreach (var id in ids)
        {
            TakeFromHolder(holder, id);
            isAnyQueued |= TryAddUnloadRequest(id);
        }

        return isAnyQueued;
    }

    /// <summary>Takes from the holder the locations whose lookups are all paid back, and tells whether that was all of them.</summary>
    private bool TryReleaseInternal(IAssetsHolder holder, IEnumerable<string> locationIds)
    {
        using var pooled = locationIds.ToListFromPool(out var ids);
        var released = 0;
        foreach (var id in ids)
        {
            if (_results.TryGetLoadResultHandle(id, out var result) && DecreaseRefCountAndCheckIfAssetsWithoutRefs(result))
            {
                released++;
                TakeFromHolder(holder, id);
                TryAddUnloadRequest(id);
            }
        }

        // After a partial result, what was queued waits for a later release to start the task.
        if (released > 0 && released == ids.Count)
        {
            StartReleaseTask();
        }

        return released == ids.Count;
    }

    private void TakeFromHolder(IAssetsHolder holder, string id)
    {
        _holders.RemoveResourceLocation(holder, id);
        _results.DecreaseCount(id);
    }

    private bool DecreaseRefCountAndCheckIfAssetsWithoutRefs(ILoadResultHandler result)
    {
        using var pooled = ListPool.Take<string>(out var names);
        result.SetAssetNames(names);
        names.ForEach(name => _references.DecreaseRefCount(name, result.Type));
        return names.TrueForAll(name => _references.GetRefCount(name, result.Type) == 0);
    }

    private bool TryAddUnloadRequest(string id) => !IsLoadRequestActive(id) && _unloadAssetRequests.Add(id);

    /// <summary>A location that a preload takes up again stays loaded.</summary>
    private void RemoveUnloadRequest(string id) => _unloadAssetRequests.Remove(id);

    /// <summary>Holds unloading back for a while after bundle activity; every further event starts the wait again.</summary>
    private void AddDelayBetweenRelease() => _pausedUntilFrame = _loop.FrameCount + _delayFrames;

    private bool IsLoadRequestActive(string id) => _loadHandler.ActiveLoadRequests.ContainsKey(id) || !_results.ReferenceCountIsZero(id);

    private bool CanRelease() => _loop.FrameCount >= _pausedUntilFrame && !_loadHandler.IsLoading;

    private void StartReleaseTask()
    {
        if (!_isReleasing)
        {
            ReleaseAsync().Forget();
        }
    }

    private async Task ReleaseAsync()
    {
        _isReleasing = true;
        await _waits.NextFrame();
        while (_unloadAssetRequests.Count > 0 && !_isDisposed)
        {
            if (CanRelease())
            {
                var id = _unloadAssetRequests.First();
                _unloadAssetRequests.Remove(id);
                _loop.Log.Guard(id, ReleaseInternal);
            }
            else
            {
                await _waits.Until(CanRelease);
                await _waits.NextFrame();
            }
        }

        _isReleasing = false;
    }

    // A name that was refused as a duplicate stands for another location's asset, whose entry and lookups stay.
    private void ReleaseInternal(string id) => _results.Release(id, (name, type, asset) =>
    {
        if (_assets.TryRemoveAsset(name, type, asset))
        {
            _references.RemoveRefCount(name, type);
        }
    });
}
