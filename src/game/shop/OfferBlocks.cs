using CodeBase.Utils;
using CodeBase.Valuables.DailyRewards;
using static CodeBase.Utils.Kit;

namespace CodeBase.Valuables;

/// <summary>The blocks of offers that the shop window and the lobby's shop tab share. Each fills the width of its column.</summary>
public static class OfferBlocks
{
    public static RectNode Daily() =>
        Cards("Daily rewards", row => new DailyRVViewsContainer(ClaimableRewardView.Template(Theme.Calm), row));

    public static RectNode Boosters() => Cards("Boosters", row => new ExchangeBoostersView(ClaimableRewardView.Template(Theme.Primary), row));

    public static RectNode Lives() => Cards("Lives", row => new ExchangeLivesView(ClaimableRewardView.Template(Theme.Primary), row));

    /// <summary>A titled block of the shop.</summary>
    public static RectNode Block(string title, params IEnumerable<IWidget> content) =>
        Well([Label(title, Theme.ButtonTextSize), .. content]).Named(title).Padded(20).Spaced(16);

    private static RectNode Cards(string title, Func<RectNode, Component> list)
    {
        var row = Row().Spaced(16);
        return Block(title, row).With(list(row));
    }
}
