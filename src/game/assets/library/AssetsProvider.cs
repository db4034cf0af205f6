using System.Diagnostics.CodeAnalysis;

namespace AssetsManagement;

/// <summary>Something on whose behalf content is kept loaded. Holders are told apart by identity.</summary>
public interface IAssetsHolder;

/// <summary>Preloads content for holders and serves it by name. What no holder keeps is unloaded a frame or more later.</summary>
public interface IAssetsProvider
{
    /// <summary>Completes normally also when it is cancelled, or when a request finds nothing.</summary>
    Task PreloadAssetsAsync(IAssetsHolder holder, IEnumerable<LoadRequest> requests, CancellationToken cancellationToken = default);

    /// <summary>Loads the one asset of a single request before it returns.</summary>
    void LoadAsset(IAssetsHolder holder, LoadRequest request);

    /// <summary>The loaded asset, or null. Every hit counts one reference, and every try-release pays one back.</summary>
    T? GetAsset<T>(string name)
        where T : Asset;

    bool HasAsset<T>(string name)
        where T : Asset;

    /// <summary>Lets go of what has no reference left, and tells whether that was everything.</summary>
    bool TryRelease(IAssetsHolder holder, LoadRequest request);

    /// <inheritdoc cref="TryRelease"/>
    bool TryReleaseAll(IAssetsHolder holder);

    /// <summary>Lets go whatever the references.</summary>
    void Release(IAssetsHolder holder, LoadRequest request);

    /// <inheritdoc cref="Release"/>
    void ReleaseAll(IAssetsHolder holder);
}

/// <inheritdoc cref="IAssetsProvider"/>
public sealed class AssetsProvider(
    IAssetsDatabase assets,
    IAssetReferenceDatabase references,
    IAssetsLoadHandler loadHandler,
    IAssetsReleaseHandler releaseHandler,
    IAssetsDatabaseAdder adder,
    IAssetsHolderDatabase holders,
    ILoadResultProvider results) : IAssetsProvider
{
    public Task PreloadAssetsAsync(
        IAssetsHolder holder, IEnumerable<LoadRequest> requests, CancellationToken cancellationToken = default) =>
        loadHandler.PreloadAssetsAsync(
            holder, requests, result => OnLoaded(holder, result), location => AddToAssetsHolder(holder, location), cancellationToken);

    public void LoadAsset(IAssetsHolder holder, LoadRequest request) =>
        loadHandler.PreloadAsset(request, result => OnLoaded(holder, result), location => AddToAssetsHolder(holder, location));

    public T? GetAsset<T>(string name)
        where T : Asset
    {
        var asset = assets.GetAsset<T>(name);
        if (asset is not null)
        {
            references.IncreaseRefCount(name, typeof(T));
        }

        return asset;
    }

    public bool HasAsset<T>(string name)
        where T : Asset => assets.HasAsset<T>(name);

    public bool TryRelease(IAssetsHolder holder, LoadRequest request) => releaseHandler.TryRelease(holder, request);

    public bool TryReleaseAll(IAssetsHolder holder) => releaseHandler.TryReleaseAll(holder);

    public void Release(IAssetsHolder holder, LoadRequest request) => releaseHandler.Release(holder, request);

    public void ReleaseAll(IAssetsHolder holder) => releaseHandler.ReleaseAll(holder);

    internal int GetRefCount<T>(T asset)
        where T : Asset => references.GetRefCount(asset);

    internal void ReleaseAllImmediately(IAssetsHolder holder) => releaseHandler.ReleaseAllInternal(holder);

    private void OnLoaded(IAssetsHolder holder, ILoadResultHandler result)
    {
        // In this order: a new result already counts its first holder.
        AddToAssetsHolder(holder, result.Location);
        adder.AddAssetDatabase(result);
    }

    private void AddToAssetsHolder(IAssetsHolder holder, ResourceLocation location)
    {
        if (holders.TryAddToAssetsHolder(holder, location.InternalId))
        {
            results.TryIncreaseCount(location);
        }
    }
}

public static class AssetsProviderExtensions
{
    public static async Task PreloadAssetsAsync(
        this IAssetsProvider provider, IAssetsHolder holder, LoadRequest request, CancellationToken cancellationToken = default)
    {
        using var pooled = ListPool.Take<LoadRequest>(out var requests);
        requests.Add(request);
        await provider.PreloadAssetsAsync(holder, requests, cancellationToken);
    }

    public static Task PreloadAssetAsync(
        this IAssetsProvider provider, IAssetsHolder holder, LoadRequest request, CancellationToken cancellationToken = default) =>
        provider.PreloadAssetsAsync(holder, request, cancellationToken);

    /// <summary>An asset that must have been loaded.</summary>
    public static T Require<T>(this IAssetsProvider provider, string name)
        where T : Asset => provider.GetAsset<T>(name) ?? throw new InvalidOperationException($"The {typeof(T).Name} {name} is not loaded.");

    public static List<T?> GetAssets<T>(this IAssetsProvider provider, IEnumerable<string> names)
        where T : Asset => [.. names.Select(provider.GetAsset<T>)];

    /// <summary>The template's root component of that type, on its dormant prototype: for reading, not for putting in a scene.</summary>
    public static T? GetPrefab<T>(this IAssetsProvider provider, string name)
        where T : class => provider.GetAsset<Template>(name)?.Prototype.Find<T>();

    public static T? GetDataAsset<T>(this IAssetsProvider provider, string name)
        where T : DataAsset => provider.GetAsset<DataAsset>(name) as T;

    internal static bool TryGetValue<T>(
        this IReadOnlyDictionary<Type, IAssetsContainer> containers, [NotNullWhen(true)] out AssetsContainer<T>? container) =>
        (container = (AssetsContainer<T>?)containers.GetValueOrDefault(typeof(T))) is not null;
}
