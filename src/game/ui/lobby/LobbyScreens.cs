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

/// <summary>The season cards.</summary>
public sealed class LobbyScreenHome : LobbyScreenPayloaded<LobbyScreenEmptyPayload>;

/// <summary>The shop, scrolled to the block that it is entered for.</summary>
public sealed class LobbyScreenShop(ScrollView scroll, ShopBlocks blocks) : LobbyScreenPayloaded<LobbyScreenShopPayload>
{
    protected override void OnEnter(LobbyScreenShopPayload payload) => blocks.FocusPack(scroll, payload.ShopPackFocus);

    protected override void OnExit() => blocks.KillTween();
}
