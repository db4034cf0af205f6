using CodeBase.GameCore;
using Message;

namespace Infrastructure;

/// <summary>A scene state is ready.</summary>
public interface IStateEnteredMessage : IMessage
{
    Type StateType { get; }
}

/// <summary>The game scene and the episode's content are loaded: the episode can be built.</summary>
public readonly record struct GameStateEnteredMessage(IEpisodeSettings EpisodeSettings) : IStateEnteredMessage
{
    public Type StateType => typeof(GameSceneState);
}

/// <summary>The lobby is on view.</summary>
public readonly record struct LobbyStateEnteredMessage : IStateEnteredMessage
{
    public Type StateType => typeof(LobbySceneState);
}
