/*
 * Shows the gift card at once, or for Undo after the first click on an item, and then waits for
 * the pointer to be held. That press runs OnTap, which clears the overlay, announces the lesson as
 * complete, plays the reward effect and only then signals completion to the step's listeners. It
 * sets no camera of its own, so the overlay must have one before the card is shown.
 */
using CodeBase.CameraControl;
using CodeBase.GameCore;
using CodeBase.Utils;
using CodeBase.Valuables;
using DataSheets;
using EffectsRewards;
using Message;
using R3;

namespace CodeBase.Tutorial;

/// <summary>Presents a booster on a card, and unlocks its button. The stock has been the player's from the start.</summary>
public sealed class TutorialStepBoosterReceive(
    ITutorialViewRootController overlay,
    TutorialBoostersConfig config,
    IMainCameraProvider cameras,
    IAllHiddenPresenters items,
    ISheetDataProvider<ValuablesInitialSheetData> initialValuables,
    IEffectsRewardsService effects,
    IHighlightableFactory highlights,
    IBoosterViewsProvider buttons,
    IMessageBrokerService broker,
    Input input,
    Waits wait) : TutorialBoosterStep(overlay, config, buttons, highlights, wait)
{
    /// <summary>
    /// Looks only in the first entry of the sheet, and throws if that holds no reward for the
    /// configured booster.
    /// </summary>
    private RewardBooster Gift => initialValuables.SheetData.Values.First().Rewards
        .OfType<RewardBooster>().First(reward => reward.BoosterType == Config.BoosterType);

    public override void Start()
    {
        if (Config.BoosterType != BoosterType.Undo)
        {
            ShowReceiving();
            return;
        }

        // It comes once there is something to undo.
        Overlay.HideAll();
        // Owned by the scope, so destroying the step before any click cancels the card.
        items.Clicked.Take(1).Subscribe(_ => ShowReceiving()).AddTo(Scope);
    }

    private void ShowReceiving()
    {
        Overlay.SetDarkenImmediately(true);
        Overlay.ShowDescriptionWithReward(Description, cameras.MainCamera.Node.Position, pivotY: 0.5f, Gift, withRewardName: true);
        When(() => input.PointerIsHeld, () => OnTap().Forget());
    }

    private async Task OnTap()
    {
        await Overlay.HideAll();
        broker.Publish(new MessageTutorialComplete(Config.ID));
        // The button stays lifted just while the effect plays; leaving the block lowers it, even
        // if the effect throws.
        using (LiftButton(SortingLayer.Windows, canBePressed: false))
        {
            await effects.PlayReceive([Gift]);
        }

        await Scope.Wait.NextFrame();
        Complete();
    }
}
