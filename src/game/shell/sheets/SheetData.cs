using CodeBase.Valuables;
using Newtonsoft.Json;
using Services.IAP;

namespace DataSheets;

/// <summary>A row with a key.</summary>
public class SheetData : ISheetDataID
{
    /// <summary>The JSON order that puts a base row's members before those of the rows derived from it, and after the ID.</summary>
    protected const int BaseMemberOrder = -2;

    [JsonProperty(Order = BaseMemberOrder - 2)]
    public string ID { get; init; } = "";
}

public interface IRewardable
{
    IReadOnlyList<IReward> Rewards { get; }
}

/// <summary>A row that grants rewards.</summary>
public class RewardableSheetData : SheetData, IRewardable
{
    [JsonProperty("rewards", Order = BaseMemberOrder - 1)]
    private List<IReward>? _rewards;

    [JsonIgnore]
    public IReadOnlyList<IReward> Rewards => _rewards ?? (IReadOnlyList<IReward>)[];

    public void OverrideRewards(IEnumerable<IReward> newRewards) => _rewards = [.. newRewards];
}

/// <summary>A row that describes a product of the store.</summary>
public class IAPSheetData : RewardableSheetData
{
    [JsonProperty]
    public string? ProductId { get; private set; }

    [JsonProperty]
    public string? IOSProductId { get; private set; }

    public StoreProductType ProductType { get; init; }

    public double IOSPrice { get; init; }

    public double AndroidPrice { get; init; }

    [JsonIgnore]
    public string? StoreProductId => ProductId;

    [JsonIgnore]
    public double ProductPrice => AndroidPrice;

    public void OverrideProductId(string productId) => ProductId = productId;

    public void OverrideIOSProductId(string iosProductId) => IOSProductId = iosProductId;
}
