/*
 * Answers whether a booster can be used and takes it from the player's stock, asking for a save
 * after each change.
 */
using CodeBase.DebugMode;
using CodeBase.UserData;
using CodeBase.Valuables;

namespace CodeBase.GameCore;

public interface IBoosterCharger
{
    bool CanCharge(BoosterType boosterType);

    bool TryCharge(BoosterType boosterType);
}

/// <summary>Takes one booster from the saved stock; with the debug mode's free boosters, none.</summary>
public sealed class BoosterCharger(
    IUserDataProvider<ValuableStorage<BoosterType>> stock,
    ISaveTriggerProvider saveTrigger,
    IReadOnlyDebugSettings debug) : IBoosterCharger
{
    public bool CanCharge(BoosterType boosterType) => debug.WithFreeBoosters || stock.Data.GetAmount(boosterType) > 0;

    public bool TryCharge(BoosterType boosterType)
    {
        // With one booster left, the first call takes it and returns true; the next returns false
        // and changes nothing.
        if (!CanCharge(boosterType))
        {
            return false;
        }

        // Free boosters still count as charged, but neither the stock nor the save is touched.
        if (!debug.WithFreeBoosters)
        {
            stock.Data.ChangeAmount(boosterType, -1);
            saveTrigger.RequestSave();
        }

        return true;
    }
}
