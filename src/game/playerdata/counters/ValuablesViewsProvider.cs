using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace CodeBase.Valuables;

/// <summary>A scene's counters.</summary>
public interface IValuablesViewsProvider
{
    ValuableAmountView Coins { get; }

    ValuableAmountView Lives { get; }

    TimerView LivesTimer { get; }
}

/// <summary>
/// Builds a scene's counters. The scene's template places <see cref="Coins"/> and <see cref="Lives"/>; each is a button that leads
/// to the shop, and the timer hangs from the lower edge of the lives.
/// </summary>
public sealed class ValuablesViewsProvider : IValuablesViewsProvider
{
    public ValuablesViewsProvider(float counterWidth)
    {
        Coins = Counter("Coins", Art.Coin, counterWidth).With(new CoinsButton());
        Lives = Counter("Lives", Art.Heart, counterWidth).With(new WindowExchangeLivesOpener());

        var time = Label(size: 30).Inked();
        var tag = new Box { Color = Theme.Cream, CornerRadius = 20, OutlineWidth = 4, OutlineColor = Theme.Ink };
        LivesTimer = Group("LivesTimer", time.Fill()).With(tag).Sized(124, 42).Hidden().Add(new TimerView(time));
        Lives.WithChildren(LivesTimer.CenteredAt(Alignment.Bottom, x: 8, y: -8));
    }

    public ValuableAmountView Coins { get; }

    public ValuableAmountView Lives { get; }

    public TimerView LivesTimer { get; }

    private static ValuableAmountView Counter(string name, string icon, float width)
    {
        var amount = Label();
        var disc = new Box { Color = Theme.Green, CornerRadius = 28, OutlineWidth = 4, OutlineColor = Theme.Primary.TextOutline };
        var plus = Group("Plus", Icon(Art.Plus, 40).At(Alignment.Center)).With(disc).Sized(56, 56).At(Alignment.Right, x: -12);
        var pill = Pill(Icon(icon, 96), amount).Wide(width).WithChildren(plus);
        amount.Fill(new Insets(76, 0, 72, 0));
        return Pressable(name, pill).Node.Add(new ValuableAmountView(amount));
    }
}
