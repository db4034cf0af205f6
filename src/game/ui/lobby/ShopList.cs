using CodeBase.IAP;
using CodeBase.Utils;
using CodeBase.Valuables;
using static CodeBase.Utils.Kit;

namespace CodeBase.Lobby;

/// <summary>All that the shop offers, as one scrolling list. The shop window and the lobby's shop tab each show a copy.</summary>
public static class ShopList
{
    /// <summary>The width of every block, whatever the screen's shape.</summary>
    public const float BlockWidth = 940;

    public static ScrollView Build(out ShopBlocks blocks)
    {
        var coins = ProductBlocks.Coins();
        var boosters = OfferBlocks.Boosters();
        var lives = OfferBlocks.Lives();
        var scroll = ScrollColumn(OfferBlocks.Daily(), ProductBlocks.Specials(), coins, boosters, lives);
        scroll.Content.Spaced(Theme.Margin).Padded(new Insets(0, Theme.Margin, 0, Theme.Margin));
        blocks = scroll.Content.Add(new ShopBlocks(coins, lives, boosters));
        return scroll;
    }

    /// <summary>A column of offers under a heading.</summary>
    public static RectNode Block(string title, params IEnumerable<IWidget> offers) =>
        Column([Label(title, Theme.ButtonTextSize), .. offers]).Named(title + "Block").Wide(BlockWidth);
}
