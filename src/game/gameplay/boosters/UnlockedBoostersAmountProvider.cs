/*
 * Combines the lock check with the player's stock, so that boosters the player can't use yet count
 * as none.
 */
using CodeBase.UserData;
using CodeBase.Valuables;

namespace CodeBase.GameCore;

public interface IUnlockedBoostersAmountProvider
{
    /// <summary>The stock, or 0 while the booster is locked.</summary>
    int GetUnlockedBoostersAmount(BoosterType boosterType);
}

/// <inheritdoc cref="IUnlockedBoostersAmountProvider"/>
public sealed class UnlockedBoostersAmountProvider(IBoosterLockedService locks, IUserDataProvider<ValuableStorage<BoosterType>> stock)
    : IUnlockedBoostersAmountProvider
{
    /// <summary>
    /// Both are read afresh on each call: a stock of 5 gives 0 while locked and 5 once unlocked.
    /// </summary>
    public int GetUnlockedBoostersAmount(BoosterType boosterType) =>
        locks.IsLocked(boosterType, out _) ? 0 : stock.Data.GetAmount(boosterType);
}
