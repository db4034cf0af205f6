namespace Dravik.Core;

public interface IGameStateFactory
{
    TState Create<TState>()
        where TState : IGameStateBase;

    /// <summary>Null when <paramref name="type"/> is no game state.</summary>
    IGameStateBase? Create(Type type);
}

/// <summary>Makes game states with their services injected. They are not bound: only the machine holds them.</summary>
public sealed class GameStateFactory(Context context) : IGameStateFactory
{
    public TState Create<TState>()
        where TState : IGameStateBase => context.Instantiate<TState>();

    public IGameStateBase? Create(Type type) => context.Instantiate(type) as IGameStateBase;
}
