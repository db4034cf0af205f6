/*
 * Turns a request into a loader for its asset type, which finds the matching locations and loads
 * them one at a time through the gateway. For picks Typed for locations with one asset and Sheet
 * for those with a list of sprites. Each location from ResolveAsync can then go to LoadAsync or
 * Load, which wrap the handle in a result that gives it back when disposed. A loader keeps only
 * its request and gateway, and registers no result itself.
 */
namespace AssetsManagement;

/// <summary>What differs between the types of request: how locations are found, and how one of them becomes a load result.</summary>
internal abstract class LocationLoader(IAddressablesWrapper gateway, LoadRequest request)
{
    public LoadRequest Request { get; } = request;

    /// <summary>
    /// The kind of asset that the location lookup asks for. It matches the Type of the results, so
    /// single sprites and sheets both give Sprite.
    /// </summary>
    public abstract Type TableType { get; }

    protected IAddressablesWrapper Gateway { get; } = gateway;

    /// <summary>
    /// None, or a value outside the enum, throws here, before anything is resolved.
    /// </summary>
    public static LocationLoader For(LoadRequest request, IAddressablesWrapper gateway) => request.Type switch
    {
        AssetType.Object => new Typed<Asset>(gateway, request),
        AssetType.Sprite => new Typed<Sprite>(gateway, request),
        AssetType.Template => new Typed<Template>(gateway, request),
        AssetType.AudioClip => new Typed<AudioClip>(gateway, request),
        AssetType.DataAsset => new Typed<DataAsset>(gateway, request),
        AssetType.TextAsset => new Typed<TextAsset>(gateway, request),
        AssetType.SpriteSheet => new Sheet(gateway, request),
        _ => throw new ArgumentOutOfRangeException(nameof(request), request.Type, "No table holds this type."),
    };

    public abstract Task<IList<ResourceLocation>> ResolveAsync(CancellationToken cancellationToken);

    /// <summary>Null when the load failed or was cancelled.</summary>
    public abstract Task<ILoadResultHandler?> LoadAsync(ResourceLocation location, CancellationToken cancellationToken);

    public abstract ILoadResultHandler? Load(ResourceLocation location);

    private sealed class Typed<T>(IAddressablesWrapper gateway, LoadRequest request) : LocationLoader(gateway, request)
        where T : Asset
    {
        public override Type TableType => typeof(T);

        /// <summary>
        /// All keys take part, combined by the request's merge mode.
        /// </summary>
        public override Task<IList<ResourceLocation>> ResolveAsync(CancellationToken cancellationToken) =>
            Gateway.LoadResourceLocations(Request.Keys, TableType, Request.MergeMode, cancellationToken);

        public override async Task<ILoadResultHandler?> LoadAsync(ResourceLocation location, CancellationToken cancellationToken) =>
            ResultOf(await Gateway.LoadAssetAsync<T>(location, Request.Progress, cancellationToken), location);

        public override ILoadResultHandler? Load(ResourceLocation location) => ResultOf(Gateway.LoadAsset<T>(location), location);

        /// <summary>
        /// The result takes over the handle; a response that did not load gives null instead.
        /// </summary>
        private LoadResultHandler<T>? ResultOf(AssetLoadResponse<ContentHandle<T>> response, ResourceLocation location) =>
            response.IsLoaded ? LoadResultHandler<T>.Create(Gateway, response.Handler, location, Request.Type) : null;
    }

    private sealed class Sheet(IAddressablesWrapper gateway, LoadRequest request) : LocationLoader(gateway, request)
    {
        public override Type TableType => typeof(Sprite);

        /// <summary>
        /// Only the first key is looked up and the merge mode has no say: keys "a" and "b" resolve
        /// the locations of "a" alone.
        /// </summary>
        public override Task<IList<ResourceLocation>> ResolveAsync(CancellationToken cancellationToken) =>
            Gateway.LoadResourceLocations(Request.LabelOrAddress, TableType, cancellationToken);

        public override async Task<ILoadResultHandler?> LoadAsync(ResourceLocation location, CancellationToken cancellationToken)
        {
            var response = await Gateway.LoadAssetAsync<IList<Sprite>>(location, Request.Progress, cancellationToken);
            // No result will own this handle, so it has to be given back here. A failed response
            // skips this branch and becomes null in ResultOf.
            if (response is { IsLoaded: true, Handler.Result.Count: 0 })
            {
                // A sheet without sprites is a failed preload; only the blocking load accepts one.
                Gateway.Release(response.Handler);
                return null;
            }

            return ResultOf(response, location);
        }

        public override ILoadResultHandler? Load(ResourceLocation location) =>
            ResultOf(Gateway.LoadAsset<IList<Sprite>>(location), location);

        /// <summary>
        /// The first key becomes the name prefix, with no separator: key "ui" and sprite "ok" give
        /// the table name "uiok".
        /// </summary>
        private LoadResultHandlerSpriteSheet? ResultOf(
            AssetLoadResponse<ContentHandle<IList<Sprite>>> response, ResourceLocation location) =>
            response.IsLoaded ? LoadResultHandlerSpriteSheet.Create(Gateway, response.Handler, location, Request.LabelOrAddress) : null;
    }
}
