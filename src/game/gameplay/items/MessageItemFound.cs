using Message;

namespace CodeBase.GameCore;

/// <summary>An item has left the field for the panel.</summary>
public readonly record struct MessageItemFound(IItemModel ItemModel) : IMessagePlacement
{
    public string Placement => Placements.Game.ItemFound;
}

/// <summary>A triple starts its match animation around <paramref name="CenterSlot"/>.</summary>
public readonly record struct MessageItemsMatchPlaying(Node CenterSlot, bool IsGoal, string ItemId) : IMessagePlacement
{
    public string Placement => Placements.Game.Match;
}

/// <summary>The star of a matched goal triple has reached the total counter.</summary>
public readonly record struct MessageMatchedItemFlyToGoal(string ItemID) : IMessage;
