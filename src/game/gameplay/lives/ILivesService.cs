using R3;

namespace CodeBase.GameCore;

/// <summary>Takes a life for a lost episode, and gives lives back over time.</summary>
public interface ILivesService
{
    /// <summary>Whether a life is on its way: some are missing, and the server clock is synced.</summary>
    ReadOnlyReactiveProperty<bool> IsTicking { get; }

    /// <summary>The time until the next life. It keeps its last value while none is on its way.</summary>
    ReadOnlyReactiveProperty<TimeSpan> TimeToAutoIncrement { get; }

    void ChargeLife();
}

public interface IFullLivesTimeProvider
{
    /// <summary>The time until all missing lives are back; false when none is missing.</summary>
    bool TryGetTimeToFullAutoIncrement(out TimeSpan timeSpan);
}
