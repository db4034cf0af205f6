namespace CodeBase.Lobby;

/// <summary>What a tab screen is entered with.</summary>
public interface ILobbyScreenPayload;

public sealed record LobbyScreenEmptyPayload : ILobbyScreenPayload;

public sealed record LobbyScreenShopPayload(ShopPackFocus ShopPackFocus) : ILobbyScreenPayload;

/// <summary>What one of the lobby's tabs shows.</summary>
public abstract class LobbyScreen : Component
{
    public void Exit()
    {
        Node.Active = false;
        OnExit();
    }

    protected virtual void OnExit()
    {
    }

    protected override void OnDestroy() => Exit();
}
