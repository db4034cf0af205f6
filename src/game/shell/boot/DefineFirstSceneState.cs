using CodeBase.UserData;
using Dravik.Core;

namespace Infrastructure;

public readonly record struct DefineFirstSceneStatePayload(bool IsFirstGameLaunch);

/// <summary>Sends a new player straight into the first episode, and a returning one to the lobby.</summary>
public sealed class DefineFirstSceneState(IGameStateMachine machine, IEpisodeLauncher episodeLauncher)
    : IPayloadedGameState<DefineFirstSceneStatePayload>
{
    public void Enter(DefineFirstSceneStatePayload payload)
    {
        if (payload.IsFirstGameLaunch)
        {
            episodeLauncher.LaunchMostRecentClassicInSeason(GameProgressFacade.FirstSeasonID);
        }
        else
        {
            machine.Enter<LobbySceneState, LobbyScenePayload>(default);
        }
    }

    public void Exit()
    {
    }
}
