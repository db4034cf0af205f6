using CodeBase.CameraControl;
using CodeBase.GameCore;
using CodeBase.Hud;
using CodeBase.Utils;
using CodeBase.Valuables;
using DataSheets;
using EffectsRewards;
using Message;
using R3;

namespace CodeBase.Tutorial;

/// <summary>A lesson about one booster, whose button it can lift out of the dark.</summary>
public abstract class TutorialBoosterStep(
    ITutorialViewRootController overlay,
    TutorialBoostersConfig config,
    IBoosterViewsProvider buttons,
    IHighlightableFactory highlights,
    Waits wait) : TutorialStep(overlay, config, wait)
{
    private const int LiftedOrder = 2;

    protected TutorialBoostersConfig Config => config;

    protected RectNode Button => buttons.BoosterViews.First(view => view.BoosterType == config.BoosterType).RectNode;

    /// <summary>Lifts the button until the result is disposed, or else until the step ends.</summary>
    protected IDisposable LiftButton(SortingLayer layer, bool canBePressed)
    {
        var highlight = highlights.CreateUI(Button);
        highlight.Highlight(layer, LiftedOrder, canBePressed);
        return Disposable.Create(highlight.UnHighlight).AddTo(Scope);
    }
}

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
        using (LiftButton(SortingLayer.Windows, canBePressed: false))
        {
            await effects.PlayReceive([Gift]);
        }

        await Scope.Wait.NextFrame();
        Complete();
    }
}

/// <summary>
/// Points at a booster's button, lifted out of the dark. The lifted button takes no press, so the tap that ends the lesson spends
/// nothing.
/// </summary>
public sealed class TutorialStepBoosterUse(
    ITutorialViewRootController overlay,
    TutorialBoostersConfig config,
    IHudPanelsPercentageProvider panels,
    IHudCameraProvider cameras,
    IBoosterViewsProvider buttons,
    IHighlightableFactory highlights,
    Input input,
    Waits wait) : TutorialBoosterStep(overlay, config, buttons, highlights, wait)
{
    public override void Start()
    {
        var camera = cameras.HudCamera;
        var height = panels.BottomHudPanelWithUnsafeAreaHeightPercentage + panels.TopHudPanelWithUnsafeAreaHeightPercentage;
        Overlay.SwitchCamera(camera, SortingLayer.AboveHUD, 0);
        Overlay.SetDarkenImmediately(true);
        Overlay.ShowDescription(Description, camera.ViewportToWorld(new(0.5f, height)), pivotY: 0);

        var lift = LiftButton(SortingLayer.AboveHUD, canBePressed: false);
        When(() => input.PointerWentUp, () =>
        {
            lift.Dispose();
            Complete();
        });
        Overlay.ShowHandAt(Button.WorldRect.Max, PointingDownLeft, HandAnimation.MovingBackAndForward);
    }
}
