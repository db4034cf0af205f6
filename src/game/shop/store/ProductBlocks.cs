/*
 * Builds the shop's cards for real-money products, grouped into a block of special offers and a
 * block of coin packs. Each card method lays out its own contents and passes them to Product,
 * which attaches a PurchaseItemView with the product id, the buy button and the views for price
 * and rewards. Each block also carries its own PurchaseItemsContainer.
 */
using CodeBase.Lobby;
using CodeBase.Utils;
using CodeBase.Valuables;
using Services.IAP;
using static CodeBase.Utils.Kit;

namespace CodeBase.IAP;

/// <summary>The shop's blocks of products that cost money. Each card is named after its product.</summary>
public static class ProductBlocks
{
    private const float ButtonHeight = 116;
    /// <summary>
    /// Only for cards whose button stands beside the contents; a coin pack's button sits below them
    /// and gets no width.
    /// </summary>
    private const float WideButtonWidth = 270;

    public static RectNode Specials() => ShopList.Block("Special offers", NoAds(), StarterPack()).With(new PurchaseItemsContainer());

    public static RectNode Coins()
    {
        var packs = Row(
            CoinPack("coins_small", Art.CoinsSmall), CoinPack("coins_medium", Art.CoinsMedium), CoinPack("coins_large", Art.CoinsLarge));
        return ShopList.Block("Coins", packs.Spaced(20)).With(new PurchaseItemsContainer());
    }

    private static RectNode NoAds()
    {
        var buy = BuyButton().Wide(WideButtonWidth);
        var promise = Paragraph("No banners and no ad breaks, for good", 32).Inked(Theme.SoftInk).Aligned(Alignment.Left);
        var words = Column(Heading("No ads"), promise);
        // No reward view, since the card describes its benefit in words instead of amounts.
        return Product("remove_ads", Card(Row(Icon(Art.NoAds, 160), words.Spaced(4).Flexible(), buy)), buy, rewards: null);
    }

    private static RectNode StarterPack()
    {
        var buy = BuyButton().Wide(WideButtonWidth);
        var rewards = AmountableRewardsView.Create(iconSize: 130, textSize: 52);
        var contents = Row(rewards.Flexible(), buy);
        var title = Row(Icon(Art.Gift, 84), Heading("Starter pack").Flexible()).Spaced(16);
        return Product("starter_pack", Card(title, contents).Spaced(12), buy, rewards);
    }

    private static RectNode CoinPack(string id, string picture)
    {
        var buy = BuyButton();
        // Created before the layout because its icon and label are placed in the group below, and
        // the view is then attached to that same group.
        var coins = new CurrencyRewardView(CurrencyType.Coin)
        {
            ImageIcon = Icon(picture, 180).At(Alignment.Top),
            AmountText = Label(size: 58).Inked().DockBottom(76),
        };
        var rays = Icon(Art.Rays, 210).Tinted(Theme.Gold.WithAlpha(0.55f)).At(Alignment.Center, y: 30);
        // Add gives back the new view rather than the node, which is why the result can serve both
        // as card content and as Product's rewards argument.
        var rewards = Group("Rewards", rays, Group("Coin", coins.ImageIcon, coins.AmountText).Fill().With(coins))
            .Tall(250).Add(new AmountableRewardsView());
        return Product(id, Card(rewards, buy).Padded(new Insets(22, 24, 22, 34)).Spaced(12).Flexible(), buy, rewards);
    }

    /// <summary>
    /// The id becomes both the card's name and the product id of its view, so changing one changes
    /// the other. The button's caption doubles as the price text.
    /// </summary>
    private static RectNode Product(string id, RectNode card, Button buy, AmountableRewardsView? rewards) =>
        card.Named(id).With(new PurchaseItemView(id, buy) { RewardViews = rewards, TextPrice = buy.Caption });

    private static Text Heading(string text) => Label(text, Theme.ButtonTextSize).Inked().Aligned(Alignment.Left);

    private static Button BuyButton()
    {
        // The caption starts as the unknown-price text, so a card can be built before its price is
        // known.
        var buy = Button(PurchaseService.UnknownPrice, Theme.Primary).Named("Price").Tall(ButtonHeight);
        buy.Caption.FontSize = Theme.TextSize;
        buy.Image!.Padded(new Insets(18, 0, 18, 14));
        return buy;
    }
}
