namespace Dravik.Core;

/// <summary>Tells which game states the app has, and in which it starts.</summary>
public interface IGameStateProvider
{
    Type StartStateType { get; }

    List<Type> GetStatesTypes();
}

/// <inheritdoc cref="IGameStateProvider"/>
public abstract class GameStateProviderBase : IGameStateProvider
{
    private readonly List<Type> _statesTypes = [];

    public abstract Type StartStateType { get; }

    List<Type> IGameStateProvider.GetStatesTypes()
    {
        RegisterStates();
        return _statesTypes;
    }

    protected abstract void RegisterStates();

    protected void RegisterState<TState>()
        where TState : IGameStateBase => _statesTypes.Add(typeof(TState));
}
