using System.Diagnostics.CodeAnalysis;
using R3;

namespace AssetsManagement;

/// <summary>The outcome of a load. The receiver of a loaded one owns the handle and gives it back through the gateway.</summary>
public readonly record struct AssetLoadResponse<T>([property: MemberNotNullWhen(true, "Handler")] bool IsLoaded, T? Handler)
    where T : ContentHandle;

/// <summary>
/// The asset library's gateway to the catalogue. Nothing throws: a failure or a cancellation gives an empty list, an unknown size
/// or a response that is not loaded, and a failure is published once on <see cref="ExceptionEvent"/>.
/// </summary>
public interface IAddressablesWrapper
{
    Observable<Exception> ExceptionEvent { get; }

    Task<IList<ResourceLocation>> LoadResourceLocations(
        IEnumerable<string> keys, Type? type, MergeMode mergeMode, CancellationToken cancellationToken);

    Task<IList<ResourceLocation>> LoadResourceLocations(string labelOrAddress, Type? type, CancellationToken cancellationToken);

    IList<ResourceLocation> LoadResourceLocationsSync(string labelOrAddress, Type? type);

    Task<AssetLoadStatus> IsAssetsLoaded(string labelOrAddress, CancellationToken cancellationToken);

    /// <summary>Checks the content that has all of the keys.</summary>
    Task<AssetLoadStatus> IsAssetsLoaded(IEnumerable<string> keys, CancellationToken cancellationToken);

    Task<AssetLoadStatus> IsAssetsLoaded(ResourceLocation resourceLocation, CancellationToken cancellationToken);

    Task<AssetLoadStatus> IsAssetsLoaded(IList<ResourceLocation> resourceLocations, CancellationToken cancellationToken);

    Task<AssetLoadStatus> LoadAndCacheBundles(string labelOrAddress, IProgress<float>? progress, CancellationToken cancellationToken);

    /// <summary>The size is checked on the intersection of the keys, whatever <paramref name="mergeMode"/> downloads.</summary>
    Task<AssetLoadStatus> LoadAndCacheBundles(
        IEnumerable<string> keys, MergeMode mergeMode, IProgress<float>? progress, CancellationToken cancellationToken);

    Task<AssetLoadStatus> LoadAndCacheBundles(
        IList<ResourceLocation> resourceLocations, IProgress<float>? progress, CancellationToken cancellationToken);

    Task<AssetLoadResponse<ContentHandle<T>>> LoadAssetAsync<T>(
        string labelOrAddress, IProgress<float>? progress, CancellationToken cancellationToken)
        where T : class;

    Task<AssetLoadResponse<ContentHandle<T>>> LoadAssetAsync<T>(
        ResourceLocation resourceLocation, IProgress<float>? progress, CancellationToken cancellationToken)
        where T : class;

    Task<AssetLoadResponse<ContentHandle<IList<T>>>> LoadAssetsAsync<T>(
        IList<ResourceLocation> resourceLocations, IProgress<float>? progress, Action<T>? callback, CancellationToken cancellationToken)
        where T : class;

    Task<AssetLoadResponse<ContentHandle<IList<T>>>> LoadAssetsAsync<T>(
        string label, Action<T>? callback, CancellationToken cancellationToken)
        where T : class;

    Task<AssetLoadResponse<ContentHandle<Node>>> InstantiateAsync(string labelOrAddress, Node? parent, CancellationToken cancellationToken);

    /// <summary>Blocks until the asset is loaded.</summary>
    AssetLoadResponse<ContentHandle<T>> LoadAsset<T>(string labelOrAddress)
        where T : class;

    /// <inheritdoc cref="LoadAsset{T}(string)"/>
    AssetLoadResponse<ContentHandle<T>> LoadAsset<T>(ResourceLocation resourceLocation)
        where T : class;

    /// <summary>No handle, or one that is released already, is ignored.</summary>
    void Release(ContentHandle? handle);
}
