/*
 * Builds the shop's titled blocks through one shared helper, to which each public method gives a
 * title, a button style and the component that handles the cards.
 */
using CodeBase.Lobby;
using CodeBase.Utils;
using CodeBase.Valuables.DailyRewards;
using static CodeBase.Utils.Kit;

namespace CodeBase.Valuables;

/// <summary>The shop's blocks of offers that take no real money, each a row of cards.</summary>
public static class OfferBlocks
{
    public static RectNode Daily() => Cards("Daily rewards", Theme.Calm, (card, row) => new DailyRVViewsContainer(card, row));

    public static RectNode Boosters() => Cards("Boosters", Theme.Primary, (card, row) => new ExchangeBoostersView(card, row));

    public static RectNode Lives() => Cards("Lives", Theme.Primary, (card, row) => new ExchangeLivesView(card, row));

    private static RectNode Cards(string title, ButtonStyle buttonStyle, Func<Template, RectNode, Component> list)
    {
        // The block and the component get the same row, so what the component puts into it appears
        // under the title.
        var row = Row().Spaced(20);
        return ShopList.Block(title, row).With(list(ClaimableRewardView.Template(buttonStyle), row));
    }
}
