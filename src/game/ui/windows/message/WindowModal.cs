/*
 * Shows a message whose accept button appears after a delay. Template builds the view, Construct
 * receives the services, and OnOpening fills the view and starts the delay. A press then runs the
 * payload's action or reports a missing connection, and OnClosed ends the subscription and any
 * wait.
 */
using CodeBase.Utils;
using Dravik.Network;
using R3;
using static CodeBase.Utils.Kit;

namespace DravikUIManagement;

public sealed record ModalWindowView(Text ContentText, DelayedUIButton AcceptButton);

/// <summary>A short message with a button to accept it.</summary>
public sealed class WindowModal : PayloadWindow<ModalWindowPayload>
{
    private INetworkStatusProvider _networkStatusProvider = null!;
    private IModalWindowOpener _modalWindowOpener = null!;
    private CompositeDisposable _disposable = [];

    public ModalWindowView View { get; set; } = null!;

    public static Node Template() => Dialog<WindowModal>("Notice", window =>
    {
        var message = Paragraph(size: Theme.ButtonTextSize).Inked();
        var accept = TextButton("OK", Theme.Primary).Wide(440);
        var spinner = Spinner(84).CenteredAt(Alignment.Center, y: 6);
        // The spinner is the button's loading view, shown in place of its text during the delay.
        window.View = new(message, new(accept.Button, accept.Text, spinner.Node));
        return [Card(message).With(new LayoutElement { MinHeight = 280 }), accept.WithChildren(spinner)];
    });

    [Inject]
    public void Construct(INetworkStatusProvider networkStatusProvider, IModalWindowOpener modalWindowOpener)
    {
        _networkStatusProvider = networkStatusProvider;
        _modalWindowOpener = modalWindowOpener;
    }

    protected override void OnOpening(ModalWindowPayload payload)
    {
        // A fresh container for each opening, because a disposed one would at once dispose
        // whatever is added to it.
        _disposable = [];
        base.OnOpening(payload);
        SetupView(payload);
        View.AcceptButton.UIComponent.Clicked.Subscribe(_ => OnAcceptBehaviour(payload)).AddTo(_disposable);
        // Not awaited, so the window opens while the button is still held back. With a delay of 0
        // the button is usable straight away.
        View.AcceptButton.ShowAfterAsync(payload.AcceptDelaySeconds).Forget();
        if (payload.HideCloseButton)
        {
            CloseButton?.Node.Active = false;
        }
    }

    protected override void OnClosed()
    {
        _disposable.Dispose();
        // Cancels a pending delay, so it does not touch the button after closing.
        View.AcceptButton.Dispose();
        base.OnClosed();
    }

    private void SetupView(ModalWindowPayload payload) => View.ContentText.Value = payload.ContentKey;

    private void OnAcceptBehaviour(ModalWindowPayload payload)
    {
        // The connection is checked at the moment of the press. When offline, the action is
        // skipped and the player can press again later.
        if (payload.OnAcceptInternetRequired && !_networkStatusProvider.IsConnected.CurrentValue)
        {
            _modalWindowOpener.Open("No internet connection");
        }
        else
        {
            payload.OnAccept?.Invoke();
        }
    }
}
