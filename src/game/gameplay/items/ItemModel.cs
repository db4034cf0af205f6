namespace CodeBase.GameCore;

public enum HiddenState
{
    OnField,

    /// <summary>Found: in the panel, or matched there.</summary>
    Inventory,
    Removed,
}

public enum ItemDifficulty
{
    Easy,
    Medium,
    Hard,
}

/// <summary>One hidden item. Items that share an id are still different models.</summary>
public interface IItemModel
{
    string Id { get; }

    /// <summary>Its place in the episode's file.</summary>
    int IndexInCategoryList { get; }

    HiddenState State { get; set; }

    ItemCategory Category { get; }

    ItemDifficulty ItemDifficulty { get; }

    bool IsGoal { get; }
}

/// <inheritdoc cref="IItemModel"/>
public sealed class ItemModel(string id, int indexInCategoryList, ItemDifficulty itemDifficulty, bool isGoal) : IItemModel
{
    public string Id => id;

    public int IndexInCategoryList => indexInCategoryList;

    public HiddenState State { get; set; }

    public ItemCategory Category => ItemCategory.HiddenObject;

    public ItemDifficulty ItemDifficulty => itemDifficulty;

    public bool IsGoal => isGoal;

    public override string ToString() => $"{Id} #{IndexInCategoryList}";
}
