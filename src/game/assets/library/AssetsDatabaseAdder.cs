/*
 * Stores a finished load's assets in the tables and then records the load result with the
 * provider, provided that its asset type lies between Object and SpriteSheet.
 */
namespace AssetsManagement;

/// <summary>Moves a finished load into the tables.</summary>
public interface IAssetsDatabaseAdder
{
    void AddAssetDatabase(ILoadResultHandler result);
}

/// <inheritdoc cref="IAssetsDatabaseAdder"/>
public sealed class AssetsDatabaseAdder(IAssetsDatabase assets, ILoadResultProvider results) : IAssetsDatabaseAdder
{
    public void AddAssetDatabase(ILoadResultHandler result)
    {
        // Checked first, so a refused result changes neither store.
        if (result.AssetType is < AssetType.Object or > AssetType.SpriteSheet)
        {
            throw new ArgumentOutOfRangeException(nameof(result), result.AssetType, "No table holds this type.");
        }

        result.AddAssetsTo(assets);
        results.AddLoadResultHandle(result);
    }
}
