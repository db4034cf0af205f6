using CodeBase.GameCore;
using CodeBase.GameCore.EpisodeTimer;
using CodeBase.Hud;
using DravikUIManagement;
using Message;

namespace CodeBase.Tutorial;

/// <summary>Lets the player look at the field for a moment, and then shows how to drag it.</summary>
public sealed class TutorialSwipe(
    ITutorialViewRootController overlay,
    TutorialConfig config,
    IHudCameraProvider cameras,
    IWindowsService windows,
    IMessageBrokerService broker,
    Input input,
    Waits wait) : TutorialStep(overlay, config, wait)
{
    private const float DelaySeconds = 3;

    private BaseWindow? _lossWindow;

    public override void Start()
    {
        Overlay.HideDarken();

        // A player who wins first must not have the win window closed on them, nor one who leaves see the lesson on the way out.
        broker.Receive<EpisodeFinishedAndIncreasedLevelProgressMessage>().Subscribe(_ => Dispose()).AddTo(Scope);
        broker.Receive<IEpisodeLeftMessage>().Subscribe(_ => Dispose()).AddTo(Scope);
        broker.Receive<WindowBeginOpeningMessage>().Subscribe(OnWindowOpening).AddTo(Scope);
        ShowLater().Forget();
    }

    private async Task ShowLater()
    {
        await Scope.Wait.Seconds(DelaySeconds);

        // Closed, a window in which the episode counts as lost would only come back: the lesson waits until the player has left it.
        await Scope.Wait.Until(() => _lossWindow is not { IsDestroyed: false });
        var middle = cameras.HudCamera.Node.Position;
        windows.ForceCloseAllOpenWindowsImmediately();
        DarkenField(cameras.HudCamera);
        await Overlay.ShowDescription(Description, middle + Vector2.UnitY, pivotY: 0.5f);
        When(() => input.PointerWentDown, Complete);
        await Overlay.ShowHandAt(middle, PointingUpLeft, HandAnimation.Drag);
    }

    private void OnWindowOpening(WindowBeginOpeningMessage message)
    {
        if (message.BaseWindow is WindowOutOfSlots or WindowOutOfTime)
        {
            _lossWindow = message.BaseWindow;
        }
    }
}
