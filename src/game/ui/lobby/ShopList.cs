using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace CodeBase.Lobby;

/// <summary>The shop as both the lobby's tab and the shop window show it: a scrolling column of blocks of offers.</summary>
public static class ShopList
{
    public static ScrollView Build(out ShopBlocks blocks)
    {
        var coins = Block("Coins");
        var lives = Block("Lives");
        var boosters = Block("Boosters");
        var scroll = ScrollColumn(coins, lives, boosters);
        blocks = scroll.Content.Add(new ShopBlocks(coins, lives, boosters));
        return scroll;
    }

    private static RectNode Block(string heading, params IEnumerable<IWidget> offers) =>
        Column([Ribbon(Title(heading)), .. offers]).Named($"{heading}Block");
}
