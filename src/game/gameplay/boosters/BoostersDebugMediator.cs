using CodeBase.DebugMode;

namespace CodeBase.GameCore;

/// <summary>In debug mode the keys A, S and D apply the magnet, the undo and the compass.</summary>
public sealed class BoostersDebugMediator : Component, IUpdatable
{
    private IBoostersService _boosters = null!;

    public BoosterType BoosterType { get; set; } = BoosterType.Magnet;

    [Inject]
    public void Construct(IBoostersService boosters, IReadOnlyDebugSettings debug) => (_boosters, Enabled) = (boosters, debug.IsDebug);

    public void Apply() => _boosters.TryApply(BoosterType);

    public void Update()
    {
        ApplyOn(Key.A, BoosterType.Magnet);
        ApplyOn(Key.S, BoosterType.Undo);
        ApplyOn(Key.D, BoosterType.Compass);
    }

    private void ApplyOn(Key key, BoosterType type)
    {
        if (Engine.Input.KeyWentDown(key))
        {
            _boosters.TryApply(type);
        }
    }
}
