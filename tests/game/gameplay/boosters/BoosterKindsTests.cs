/*
 * Follows each value of BoosterType through the starting stock, the tutorials, the episode's
 * buttons and the reward views. The cases come from the enum itself, so a kind that is added there
 * is checked without a new row here.
 */
using CodeBase.GameCore;
using CodeBase.Tutorial;
using CodeBase.Valuables;
using DataSheets;

namespace TrinketTrail.Tests.Gameplay;

/// <summary>What a new kind of booster needs besides its behaviour, checked for every kind that the game has.</summary>
public sealed class BoosterKindsTests
{
    public static TheoryData<BoosterType> Kinds => [.. Enum.GetValues<BoosterType>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_booster_has_its_stock_its_lesson_and_its_icons(BoosterType kind)
    {
        using var game = TestGame.InEpisode("pirate_island", 6);

        var startingStock = game.Resolve<ISheetDataProvider<ValuablesInitialSheetData>>().SheetData.Values.Single().Rewards;
        Assert.Single(startingStock.OfType<RewardBooster>(), row => row.BoosterType == kind);

        var tutorials = game.Resolve<ITutorialProvider>();
        Assert.True(tutorials.TryGetBoosterTutorialEpisode(kind, out var receive, out _), $"No episode hands out {kind}.");
        // The lesson is a chain of two configs: the one that hands the booster out must name a
        // next one, and that key must lead to a BoosterUse lesson for the same kind. HasNext is
        // checked first because the lookup relies on Next.
        Assert.True(receive.HasNext, $"The lesson of {kind} hands it out and ends.");
        var use = Assert.IsType<TutorialBoostersConfig>(tutorials.AllConfigs[receive.Next]);
        Assert.Equal((TutorialType.BoosterUse, kind), (use.TutorialType, use.BoosterType));

        var button = Assert.Single(game.All<BoosterView>(), view => view.BoosterType == kind);
        // Tests tap a booster by its enum name, so the node has to carry exactly that name.
        Assert.Equal(kind.ToString(), button.Node.Name);
        Assert.NotNull(button.Icon.Get<Image>().Sprite);

        var rewards = new Template("Rewards", () => AmountableRewardsView.Create(100, 40).Node).Instantiate(game.Engine.Scenes.Persistent);
        var reward = Assert.Single(rewards.AllInChildren<IRewardView>(includeInactive: true), view => view.RewardEnumType.Equals(kind));
        Assert.NotNull(reward.ImageIcon.Sprite);
    }
}
