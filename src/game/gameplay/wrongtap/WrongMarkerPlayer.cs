/*
 * Answers a wrong tap by turning its screen position into a world position and playing a rented
 * marker there. The player makes one behaviour at construction and gives it to each marker it
 * shows.
 */
using CodeBase.CameraControl;
using Message;

namespace CodeBase.GameCore;

/// <summary>The scene's wrong-tap markers.</summary>
public sealed class WrongMarkerPool(IFactory<WrongMarker> factory, Context context) : ComponentPool<WrongMarker>(() =>
{
    var marker = factory.Create();
    marker.Node.SetParent(context.Root);
    return marker;
});

/// <summary>Shows a marker at every wrong tap.</summary>
public sealed class WrongMarkerPlayer(
    IMessageBrokerService broker,
    IMainCameraProvider cameras,
    WrongMarkerPool pool,
    IFactory<WrongMarkerBehaviour> behaviours,
    Waits wait) : MessageReceiver<MessageWrongTap>(broker)
{
    /// <summary>
    /// Outlasts the appearances, so a marker is not returned in mid-animation: WrongMarkerIncrease
    /// takes 1 second, WrongMarkerDefault 0.2 + 0.2 + 0.2 = 0.6.
    /// </summary>
    private const double RentSeconds = 3;

    private readonly WrongMarkerBehaviour _behaviour = behaviours.Create();

    public override void Dispose()
    {
        base.Dispose();
        pool.Clear();
    }

    /// <summary>
    /// The task is not awaited, so a second tap can show its own marker while the first is still
    /// rented.
    /// </summary>
    protected override void OnReceive(MessageWrongTap msg) => Show(cameras.MainCamera.ScreenToWorld(msg.EventData.Position)).Forget();

    private async Task Show(Vector2 position)
    {
        var marker = pool.Rent();
        marker.Node.Position = position;
        marker.Play(_behaviour);
        await wait.Seconds(RentSeconds);
        pool.Return(marker);
    }
}

public sealed class WrongMarkerInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfaces<WrongMarkerBehaviourFactory>();
        binder.ByInterfaces<WrongMarkerViewFactory>();
        binder.ByInterfacesAndSelf<WrongMarkerPool>();
        binder.BySelf<WrongMarkerProvider>().NonLazy();
        binder.ByInterfacesAndSelf<WrongMarkerPlayer>().NonLazy();
    }
}
