using CodeBase.CameraControl;

namespace CodeBase.GameCore;

/// <summary>Circles one goal item and flies the camera to it: one that the panel is collecting, or else the hardest to spot.</summary>
public sealed class CompassBehaviour(IInventoryModelProvider inventory, IAllHiddenPresenters items, ICameraMove camera) : IBoosterBehaviour
{
    private const float FlightSeconds = 0.5f;

    public bool CanBeExecuted() => true;

    public Task Execute() => ExecuteCompass();

    /// <summary>Gives the item that it points at; null when every goal item has its circle already.</summary>
    public async Task<HiddenObjPresenter?> ExecuteCompass()
    {
        var candidates = items.GoalsOnField().Where(item => !item.IsAttracting).ToList();
        inventory.Get().TryFindMostFrequentMostDifficultGoalItemID(out var collected);
        var target = candidates.Find(item => item.Model.Id == collected) ?? candidates.MaxBy(item => item.Model.ItemDifficulty);
        if (target is not null)
        {
            target.Attract();
            await camera.ForceMove(target.InitialPosition, FlightSeconds);
        }

        return target;
    }
}
