/*
 * Maps a booster type to one of three behaviours that are instantiated when the factory is built.
 * Repeated calls for a type return the same object, so its callers share whatever state it has.
 */
namespace CodeBase.GameCore;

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

    /// <summary>
    /// A type without an arm throws, so a new booster needs both a field and an arm here.
    /// </summary>
    public IBoosterBehaviour Create(BoosterType boosterType) => boosterType switch
    {
        BoosterType.Compass => _compass,
        BoosterType.Undo => _undo,
        BoosterType.Magnet => _magnet,
        _ => throw new ArgumentOutOfRangeException(nameof(boosterType), boosterType, null),
    };
}
