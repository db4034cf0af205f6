/*
 * Shows a list of rewards as a row of icons with amounts. Create makes a hidden view for each
 * supported kind, and two for lives: one for gains, one for losses. Setup goes through the views
 * rather than the rewards and switches each on or off, so it can be called again with another
 * list.
 */
using CodeBase.GameCore;
using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace CodeBase.Valuables;

/// <summary>Holds a view for every kind of reward below it, and shows those that a list calls for.</summary>
public sealed class AmountableRewardsView : Component
{
    /// <summary>A row of icons, each with its amount across its lower edge.</summary>
    public static AmountableRewardsView Create(float iconSize, float textSize, bool onCream = true)
    {
        return Row(
            View(new CurrencyRewardView(CurrencyType.Coin), Art.Coin),
            View(new CurrencyRewardView(CurrencyType.Life), Art.Heart),
            View(new CurrencyNegativeRewardView(CurrencyType.Life), Art.BrokenHeart),
            View(new BoosterRewardView(BoosterType.Compass), Art.Compass),
            View(new BoosterRewardView(BoosterType.Undo), Art.Undo),
            View(new BoosterRewardView(BoosterType.Magnet), Art.Magnet),
            View(new NoAdsRewardView(AdsRewardType.NoAdsBase), Art.NoAds)).Named("Rewards").Spaced(12).Add(new AmountableRewardsView());

        RectNode View(RewardView view, string icon)
        {
            view.ImageIcon = Icon(icon, iconSize).At(Alignment.Top);
            // The label is 1.3 text sizes high but the group only 1.2 taller than the icon, so
            // they overlap by a tenth: 5.8 for a text of 58.
            var amount = Label(size: textSize).DockBottom(textSize * 1.3f);
            view.AmountText = onCream ? amount.Inked() : amount;
            return Group(view.RewardEnumType.ToString(), view.ImageIcon, view.AmountText)
                .Sized(iconSize, iconSize + textSize * 1.2f).With(view).Hidden();
        }
    }

    /// <summary>Of several rewards of one kind only the first is shown.</summary>
    public void Setup(IEnumerable<IReward> rewards, string prefixIfPositive = "")
    {
        // Views start hidden, so the search has to include inactive ones.
        foreach (var view in Node.AllInChildren<IRewardView>(includeInactive: true).ToList())
        {
            var isNegative = view is IRewardViewNegative;
            var ofKind = rewards.Where(reward => reward.GetRewardEnumType().Equals(view.RewardEnumType)).ToList();
            // The sign picks between the two life views: -1 goes to the broken heart as "-1", and
            // 3 to the heart as "x3" if the prefix is "x". Zero counts as positive.
            var amount = ofKind.OfType<AReward>().FirstOrDefault(reward => reward.Value < 0 == isNegative);
            if (amount is not null)
            {
                view.AmountText.Value = $"{(isNegative ? "" : prefixIfPositive)}{amount.Value}";
            }

            // A reward without an amount, such as RewardNoAds, shows its view with the label left
            // as it was.
            view.Node.Active = amount is not null || ofKind.Exists(reward => reward is not AReward);
        }
    }
}
