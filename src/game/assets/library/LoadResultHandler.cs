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
}

/// <summary>A location with one asset.</summary>
public sealed class LoadResultHandler<T>(
    IAddressablesWrapper gateway, ContentHandle<T> handle, ResourceLocation location, AssetType assetType)
    : ILoadResultHandler
    where T : Asset
{
    public ContentHandle<T> Handle => handle;

    public int ReferenceCount { get; set; } = 1;

    public ResourceLocation Location => location;

    public AssetType AssetType => assetType;

    public Type Type => typeof(T);

    public void AddAssetsTo(IAssetsDatabase database) => database.TryAddAsset(handle.Result);

    public void SetAssetNames(IList<string> names) => names.Add(handle.Result.Name);

    public void Dispose()
    {
        ReferenceCount = 0;
        gateway.Release(handle);
    }
}

/// <summary>A location with a list of sprites, whose names get a prefix.</summary>
public sealed class LoadResultHandlerSpriteSheet(
    IAddressablesWrapper gateway, ContentHandle<IList<Sprite>> handle, ResourceLocation location, string prefix) : ILoadResultHandler
{
    public ContentHandle<IList<Sprite>> Handle => handle;

    public int ReferenceCount { get; set; } = 1;

    public ResourceLocation Location => location;

    public string Prefix => prefix;

    public AssetType AssetType => AssetType.SpriteSheet;

    public Type Type => typeof(Sprite);

    public void AddAssetsTo(IAssetsDatabase database)
    {
        foreach (var sprite in handle.Result)
        {
            database.TryAddAsset(sprite, prefix);
        }
    }

    public void SetAssetNames(IList<string> names)
    {
        foreach (var sprite in handle.Result)
        {
            names.Add(prefix + sprite.Name);
        }
    }

    public void Dispose()
    {
        ReferenceCount = 0;
        gateway.Release(handle);
    }
}
