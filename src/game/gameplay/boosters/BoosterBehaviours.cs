namespace CodeBase.GameCore;

/// <summary>What a booster does, whoever pays for it.</summary>
public interface IBoosterBehaviour
{
    Task Execute();

    /// <summary>Whether it has something to act on now.</summary>
    bool CanBeExecuted();
}

public interface IBoosterBehavioursFactory
{
    /// <summary>The scene's one behaviour of that type.</summary>
    IBoosterBehaviour Create(BoosterType boosterType);
}

/// <summary>Makes each behaviour once, with the scene.</summary>
public sealed class BoosterBehavioursFactory(Context context) : IBoosterBehavioursFactory
{
    private readonly UndoBehaviour _undo = context.Instantiate<UndoBehaviour>();
    private readonly CompassBehaviour _compass = context.Instantiate<CompassBehaviour>();
    private readonly MagnetBehaviour _magnet = context.Instantiate<MagnetBehaviour>();

    public IBoosterBehaviour Create(BoosterType boosterType) => boosterType switch
    {
        BoosterType.Compass => _compass,
        BoosterType.Undo => _undo,
        BoosterType.Magnet => _magnet,
        _ => throw new ArgumentOutOfRangeException(nameof(boosterType), boosterType, null),
    };
}

public static class BoosterTargets
{
    /// <summary>The goal items that are still to be found, in the episode's order.</summary>
    public static IEnumerable<HiddenObjPresenter> GoalsOnField(this IAllHiddenPresenters items) =>
        items.PresentersByModels.Values.Where(item => item.Model is { IsGoal: true, State: HiddenState.OnField });
}
