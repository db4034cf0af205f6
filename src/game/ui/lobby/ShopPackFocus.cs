namespace CodeBase.Lobby;

/// <summary>The block of the shop to bring into view.</summary>
public enum ShopPackFocus
{
    None = 0,
    Coins = 1,
    Lives = 2,
    BoostersExchange = 3,
}
