/*
 * Resolves load requests to locations and loads those that are not loaded yet. PreloadAssetsAsync
 * starts one Preload for each request, which takes remembered locations or asks the gateway, then
 * joins, rejects or loads each one, and marks them as under way until its step ends. PreloadAsset
 * blocks, handles one location and does not touch those marks. A joining request looks in the
 * results afterwards, so a result has to be recorded there before the step that loaded it ends.
 * The shared dictionaries have no locks, so calls and continuations must not run in parallel.
 */
using Logger;
using Microsoft.Extensions.Logging;

namespace AssetsManagement;

/// <summary>Turns requests into load results. A location that was loaded before goes to <c>onRejected</c> instead.</summary>
public interface IAssetsLoadHandler
{
    /// <summary>The locations of the requests that are under way, by id.</summary>
    IReadOnlyReactiveDictionary<string, ResourceLocation> ActiveLoadRequests { get; }

    bool IsLoading { get; }

    /// <summary>A location that another request is loading is waited for, and then goes to <c>onRejected</c>.</summary>
    Task PreloadAssetsAsync(
        IAssetsHolder holder,
        IEnumerable<LoadRequest> requests,
        Action<ILoadResultHandler> onLoaded,
        Action<ResourceLocation> onRejected,
        CancellationToken cancellationToken = default);

    /// <summary>Loads the first location of a single request before it returns.</summary>
    void PreloadAsset(LoadRequest request, Action<ILoadResultHandler> onLoaded, Action<ResourceLocation> onRejected);
}

/// <inheritdoc cref="IAssetsLoadHandler"/>
public sealed class AssetsLoadHandler(
    IAddressablesWrapper gateway,
    ILoadResultProvider results,
    ILoadRequestProvider resolved,
    AssetsManagementSettings settings,
    ILogger<AssetsManagementCategory>? logger = null) : IAssetsLoadHandler
{
    private readonly ReactiveDictionary<string, ResourceLocation> _activeLoadRequests = new();

    // The step of the request that marked each location, which ends once all that request's loads have.
    private readonly Dictionary<string, Task> _stepsUnderWay = [];
    private readonly ILogger<AssetsManagementCategory>? _lifeCycleLog = settings.LifeCycleLog(logger);
    /// <summary>
    /// Counts calls of PreloadAssetsAsync, not requests, so with two overlapping calls IsLoading
    /// stays true until both have ended.
    /// </summary>
    private int _isLoadingProgressCount;

    public IReadOnlyReactiveDictionary<string, ResourceLocation> ActiveLoadRequests => _activeLoadRequests;

    public bool IsLoading => _isLoadingProgressCount != 0;

    public async Task PreloadAssetsAsync(
        IAssetsHolder holder,
        IEnumerable<LoadRequest> requests,
        Action<ILoadResultHandler> onLoaded,
        Action<ResourceLocation> onRejected,
        CancellationToken cancellationToken = default)
    {
        using var pooled = ListPool.Take<Task>(out var steps);
        // AddRange runs the query, so the requests start here in order. A later request can
        // already find the marks of an earlier one and join its load.
        steps.AddRange(requests.Select(request => Preload(LocationLoader.For(request, gateway), onLoaded, onRejected, cancellationToken)));
        _isLoadingProgressCount++;
        try
        {
            // On cancellation this stops waiting at once, without waiting for the steps to finish.
            // Exceptions other than cancellation pass on to the caller.
            await Task.WhenAll(steps).WaitAsync(cancellationToken);
        }
        catch (OperationCanceledException)
        {
            logger?.Log($"PreloadAssetsAsync was canceled for {holder.GetType().Name}");
        }
        finally
        {
            _isLoadingProgressCount--;
        }
    }

    public void PreloadAsset(LoadRequest request, Action<ILoadResultHandler> onLoaded, Action<ResourceLocation> onRejected)
    {
        if (!request.IsSingle)
        {
            logger?.LogError("Can load only single asset. Use PreloadAssetsAsync instead.");
            return;
        }

        var loader = LocationLoader.For(request, gateway);
        var locations = Known(request) ?? Remember(request, gateway.LoadResourceLocationsSync(request.LabelOrAddress, loader.TableType));
        // Further locations of the request are ignored. When there are none, Remember has already
        // logged the error.
        if (locations.FirstOrDefault() is not { } location)
        {
            return;
        }

        if (results.Contains(location))
        {
            onRejected(location);
        }
        else if (loader.Load(location) is { } result)
        {
            onLoaded(result);
        }
        else
        {
            LogFailure(request.Type == AssetType.SpriteSheet ? nameof(AssetType.SpriteSheet) : loader.TableType.FullName, request);
        }
    }

    private async Task Preload(
        LocationLoader loader,
        Action<ILoadResultHandler> onLoaded,
        Action<ResourceLocation> onRejected,
        CancellationToken cancellationToken)
    {
        var request = loader.Request;
        var locations = Known(request) ?? Remember(request, await loader.ResolveAsync(cancellationToken));
        using var pooled = ListPool.Take<Task>(out var loads);
        // This loop must finish before the request sets its own marks below. Otherwise it would
        // find its own step, join it and wait for itself without end.
        foreach (var location in locations)
        {
            if (_stepsUnderWay.TryGetValue(location.InternalId, out var loading))
            {
                loads.Add(Join(loading, location));
            }
            else if (results.Contains(location))
            {
                onRejected(location);
            }
            else
            {
                loads.Add(Load(location));
            }
        }

        // Stands for the whole request. Other requests wait on its task, which is completed in the
        // finally block so that they go on even when a load throws.
        var step = new TaskCompletionSource();
        try
        {
            foreach (var location in locations)
            {
                // Fails for a location that another request has marked, which keeps that request's
                // step in place for those who join it.
                if (_activeLoadRequests.TryAdd(location.InternalId, location))
                {
                    _stepsUnderWay[location.InternalId] = step.Task;
                }
            }

            // Joined locations count as loads, so this means that each location was rejected as
            // loaded before.
            if (locations.Count > 0 && loads.Count == 0)
            {
                _lifeCycleLog?.Log($"[Reject] No tasks for preload assets {request}");
            }

            await Task.WhenAll(loads);
        }
        finally
        {
            foreach (var location in locations)
            {
                _activeLoadRequests.Remove(location.InternalId);
                // The step is compared because a joined location can still belong to the other
                // request, whose entry has to stay.
                if (_stepsUnderWay.GetValueOrDefault(location.InternalId) == step.Task)
                {
                    _stepsUnderWay.Remove(location.InternalId);
                }
            }

            // Comes after the marks are removed, because waiting requests may continue inside this
            // call and should not find a step that has ended.
            step.SetResult();
        }

        // Another request is loading the location: this holder keeps it too once it is there.
        async Task Join(Task loading, ResourceLocation location)
        {
            // Neither a cancelled wait nor a failed step throws here, so the state is tested
            // explicitly below.
            await loading.WaitAsync(cancellationToken)
                .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
            // If the other request's load failed there is no result, and neither callback is
            // called for this location.
            if (!cancellationToken.IsCancellationRequested && results.Contains(location))
            {
                onRejected(location);
            }
        }

        async Task Load(ResourceLocation location)
        {
            // A load without a result is logged and does not stop the request's other locations.
            if (await loader.LoadAsync(location, cancellationToken) is { } result)
            {
                onLoaded(result);
            }
            else
            {
                LogFailure(loader.TableType.FullName, request);
            }
        }
    }

    /// <summary>
    /// Returns a copy, because Preload goes through the list again after awaits, when the
    /// provider's own collection may have changed.
    /// </summary>
    private List<ResourceLocation>? Known(LoadRequest request) =>
        resolved.TryGetResourceLocation(request, out var known) ? [.. known] : null;

    /// <summary>Finding nothing is not remembered: the lookup may have failed or been cancelled.</summary>
    private List<ResourceLocation> Remember(LoadRequest request, IList<ResourceLocation> locations)
    {
        if (locations.Count == 0)
        {
            logger?.LogError($"No resource locations found {request}");
        }
        else
        {
            resolved.AddResourceLocation(request, locations);
        }

        return [.. locations];
    }

    private void LogFailure(string? type, LoadRequest request) =>
        logger?.LogError($"Cant load assets of type {type} with labels {request}");
}
