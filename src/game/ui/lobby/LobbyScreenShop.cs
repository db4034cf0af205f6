namespace CodeBase.Lobby;

/// <summary>The shop, scrolled to the block that it is entered for.</summary>
public sealed class LobbyScreenShop(ScrollView scroll, ShopBlocks blocks) : LobbyScreenPayloaded<LobbyScreenShopPayload>
{
    protected override void OnEnter(LobbyScreenShopPayload payload) => blocks.FocusPack(scroll, payload.ShopPackFocus);

    protected override void OnExit() => blocks.KillTween();
}
