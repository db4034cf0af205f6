namespace AssetsManagement;

/// <summary>One loaded location. Disposing it gives its handle back to the catalogue.</summary>
public interface ILoadResultHandler : IDisposable
{
    /// <summary>How many holders keep the location.</summary>
    int ReferenceCount { get; set; }

    ResourceLocation Location { get; }

    AssetType AssetType { get; }

    /// <summary>The kind of the table that its assets are in.</summary>
    Type Type { get; }

    void AddAssetsTo(IAssetsDatabase database);

    /// <summary>Appends the names that its assets have in that table.</summary>
    void SetAssetNames(IList<string> names);

    /// <summary>Appends its assets, each with the name that it has in that table.</summary>
    void SetAssets(IList<(string Name, Asset Asset)> assets);
}

/// <summary>A location with one asset.</summary>
public sealed class LoadResultHandler<T> : ILoadResultHandler
    where T : Asset
{
    private readonly IAddressablesWrapper _gateway;

    private LoadResultHandler(IAddressablesWrapper gateway, ContentHandle<T> handle, ResourceLocation location, AssetType assetType)
    {
        _gateway = gateway;
        Handle = handle;
        Location = location;
        AssetType = assetType;
    }

    public ContentHandle<T> Handle { get; }

    /// <summary>A new result counts its first holder.</summary>
    public int ReferenceCount { get; set; } = 1;

    public ResourceLocation Location { get; }

    /// <summary>The request's type, under which the asset goes into the table of <typeparamref name="T"/>.</summary>
    public AssetType AssetType { get; }

    public Type Type => typeof(T);

    public static LoadResultHandler<T> Create(
        IAddressablesWrapper gateway, ContentHandle<T> handle, ResourceLocation location, AssetType assetType) =>
        new(gateway, handle, location, assetType);

    public void AddAssetsTo(IAssetsDatabase database) => database.TryAddAsset(Handle.Result);

    public void SetAssetNames(IList<string> names) => names.Add(Handle.Result.Name);

    public void SetAssets(IList<(string Name, Asset Asset)> assets) => assets.Add((Handle.Result.Name, Handle.Result));

    public void Dispose()
    {
        ReferenceCount = 0;
        _gateway.Release(Handle);
    }
}

/// <summary>A location with a list of sprites, whose names get a prefix.</summary>
public sealed class LoadResultHandlerSpriteSheet : ILoadResultHandler
{
    private readonly IAddressablesWrapper _gateway;

    private LoadResultHandlerSpriteSheet(
        IAddressablesWrapper gateway, ContentHandle<IList<Sprite>> handle, ResourceLocation location, string prefix)
    {
        _gateway = gateway;
        Handle = handle;
        Location = location;
        Prefix = prefix;
    }

    public ContentHandle<IList<Sprite>> Handle { get; }

    /// <inheritdoc cref="LoadResultHandler{T}.ReferenceCount"/>
    public int ReferenceCount { get; set; } = 1;

    public ResourceLocation Location { get; }

    public string Prefix { get; }

    public AssetType AssetType => AssetType.SpriteSheet;

    public Type Type => typeof(Sprite);

    public static LoadResultHandlerSpriteSheet Create(
        IAddressablesWrapper gateway, ContentHandle<IList<Sprite>> handle, ResourceLocation location, string prefix) =>
        new(gateway, handle, location, prefix);

    public void AddAssetsTo(IAssetsDatabase database)
    {
        foreach (var sprite in Handle.Result)
        {
            database.TryAddAsset(sprite, Prefix);
        }
    }

    public void SetAssetNames(IList<string> names)
    {
        foreach (var sprite in Handle.Result)
        {
            names.Add(Prefix + sprite.Name);
        }
    }

    public void SetAssets(IList<(string Name, Asset Asset)> assets)
    {
        foreach (var sprite in Handle.Result)
        {
            assets.Add((Prefix + sprite.Name, sprite));
        }
    }

    public void Dispose()
    {
        ReferenceCount = 0;
        _gateway.Release(Handle);
    }
}
