using CodeBase.Utils;
using R3;
using static CodeBase.Utils.Kit;

namespace DravikUIManagement;

/// <summary>The modal view that is shown above all windows while the game waits for the store or an ad.</summary>
public sealed class WaitingScreen(Button closeButton) : Component
{
    private readonly CompositeDisposable _routines = [];

    public event Action? Destroyed;

    public static Node Template()
    {
        var close = CloseButton();
        var panel = Panel(Spinner(180), Label("Please wait...", Theme.ButtonTextSize), close.CenteredAt(Alignment.TopRight, -22, -26));
        return Group("Waiting", Solid(Color.Black.WithAlpha(0.7f)).Fill(), panel.Wide(620).At(Alignment.Center))
            .Stretch().With(new WaitingScreen(close));
    }

    public void Construct(WaitingScreenConfiguration configuration)
    {
        if (configuration.WithCloseButton)
        {
            _routines.Add(Wait.Timer(configuration.CloseButtonShowingDelay).Subscribe(_ => closeButton.Node.Active = true));
            _routines.Add(closeButton.Clicked.Subscribe(_ => CloseAfter(configuration.OnUserClosed)));
        }

        _routines.Add(Wait.Timer(configuration.AutoCloseDelay).Subscribe(_ => CloseAfter(configuration.OnAutoClose)));
    }

    /// <summary>Closes it without any of its callbacks.</summary>
    public void Close()
    {
        _routines.Dispose();
        Node.Destroy();
    }

    protected override void Awake() => closeButton.Node.Active = false;

    protected override void OnDestroy() => Destroyed?.Invoke();

    // A callback that fails must not leave the player behind the screen for good.
    private void CloseAfter(Action? callback)
    {
        if (callback is not null)
        {
            Engine.Log.Guard(callback);
        }

        Close();
    }
}
