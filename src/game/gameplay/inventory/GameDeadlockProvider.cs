namespace CodeBase.GameCore;

/// <summary>The 7-slot panel can take no further match; <paramref name="UndoBoostersToFix"/> undos free it.</summary>
public readonly record struct DeadlockStatus(int UndoBoostersToFix);

public interface IGameDeadlockProvider
{
    /// <param name="status">Has a meaning only in a deadlock.</param>
    bool IsDeadlock(out DeadlockStatus status);
}

/// <summary>The panel is stuck when it is full, or when its one free slot can complete no triple.</summary>
public sealed class GameDeadlockProvider(IInventoryModelProvider inventory) : IGameDeadlockProvider
{
    public bool IsDeadlock(out DeadlockStatus status)
    {
        status = default;
        var model = inventory.Get();
        if (model.EmptyIndexesCount > 1)
        {
            return false;
        }

        var hasPair = model.ItemsCountsByIDOrderedByDifficulty().ContainsValue(InventoryModel.MatchLength - 1);
        status = new(model.IsFilledMax && !hasPair ? 2 : 1);
        return model.IsFilledMax || !hasPair;
    }
}
