using CodeBase.CameraControl;
using CodeBase.GameCore;
using Dravik.Utils;
using Message;

namespace CodeBase.DebugMode;

/// <summary>Plays the episode for a tester: the compass brings each goal item into view, and a simulated finger taps it.</summary>
public sealed class AllItemsOneByOneFounder(
    IBoosterBehavioursFactory boosters, IMainCameraProvider camera, Stage stage, Waits wait, IMessageBrokerService broker)
    : MessageReceiver<EpisodeAllGoalsCompleteMessage, EpisodeStartedMessage, PausedStateChangedMessage>(broker)
{
    private const double StepSeconds = 1;

    private CancellationTokenSource? _run;
    private bool _areAllFound;
    private bool _isPaused;

    /// <summary>Runs until all goals are complete. Another call, a new episode or the scene's end cancels it.</summary>
    public async Task Execute()
    {
        _run = _run.CancelAndCreate();
        _areAllFound = false;
        var cancellation = _run.Token;
        var compass = (CompassBehaviour)boosters.Create(BoosterType.Compass);
        while (!_areAllFound && await compass.ExecuteCompass() is { } item)
        {
            await wait.Seconds(StepSeconds, cancellation);
            if (_isPaused)
            {
                await wait.Until(() => !_isPaused, cancellation);
            }

            while (item.Model.State != HiddenState.Inventory)
            {
                stage.SimulateScreenTap(camera.MainCamera.WorldToScreen(item.AttractorPosition));
                await wait.Seconds(StepSeconds, cancellation);
            }
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        _run.CancelAndDispose();
    }

    protected override void OnReceive(EpisodeAllGoalsCompleteMessage msg) => _areAllFound = true;

    protected override void OnReceive(EpisodeStartedMessage msg) => _run.CancelAndDispose();

    protected override void OnReceive(PausedStateChangedMessage msg) => _isPaused = msg.IsPaused;
}
