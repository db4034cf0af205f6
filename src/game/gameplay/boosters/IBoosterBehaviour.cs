namespace CodeBase.GameCore;

/// <summary>What a booster does, whoever pays for it.</summary>
public interface IBoosterBehaviour
{
    Task Execute();

    /// <summary>Whether it has something to act on now.</summary>
    bool CanBeExecuted();
}
