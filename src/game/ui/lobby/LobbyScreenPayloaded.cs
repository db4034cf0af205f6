/*
 * Activates the screen's node before its typed payload reaches OnEnter, so overrides work on an
 * active node.
 */
namespace CodeBase.Lobby;

/// <inheritdoc cref="LobbyScreen"/>
public abstract class LobbyScreenPayloaded<T> : LobbyScreen
    where T : ILobbyScreenPayload
{
    public void Enter(T payload)
    {
        Node.Active = true;
        OnEnter(payload);
    }

    protected virtual void OnEnter(T payload)
    {
    }
}
