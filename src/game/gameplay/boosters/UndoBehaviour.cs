namespace CodeBase.GameCore;

/// <summary>Gives the item that last went into the panel back to the field.</summary>
public sealed class UndoBehaviour(IInventoryModelProvider inventory) : IBoosterBehaviour
{
    public bool CanBeExecuted() => inventory.Get().AddedModelsCount > 0;

    public Task Execute()
    {
        inventory.Get().TryRemoveLastAddedItem(out _);
        return Task.CompletedTask;
    }
}
