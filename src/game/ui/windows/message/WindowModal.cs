using CodeBase.Utils;
using Dravik.Network;
using R3;
using static CodeBase.Utils.Kit;

namespace DravikUIManagement;

/// <summary>What a message window says, and what accepting it takes and does.</summary>
public sealed class ModalWindowPayload(string contentKey, Action? onAccept, Action? onDecline)
{
    /// <summary>A message has no title, so <paramref name="titleKey"/> is not kept.</summary>
    public ModalWindowPayload(string titleKey, string contentKey, string acceptKey, string cancelKey, Action? onAccept, Action? onDecline)
        : this(contentKey, onAccept, onDecline) => (AcceptKey, CancelKey) = (acceptKey, cancelKey);

    public string ContentKey { get; } = contentKey;

    public Action? OnAccept { get; set; } = onAccept;

    public Action? OnDecline { get; } = onDecline;

    public string AcceptKey { get; } = "confirm_btn";

    public string CancelKey { get; } = "cancel_btn";

    public float AcceptDelaySeconds { get; set; } = 2.7f;

    public bool OnAcceptInternetRequired { get; set; } = true;

    public bool HideCloseButton { get; set; }
}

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
        _disposable = [];
        base.OnOpening(payload);
        SetupView(payload);
        View.AcceptButton.UIComponent.Clicked.Subscribe(_ => OnAcceptBehaviour(payload)).AddTo(_disposable);
        View.AcceptButton.ShowAfterAsync(payload.AcceptDelaySeconds).Forget();
        if (payload.HideCloseButton)
        {
            CloseButton?.Node.Active = false;
        }
    }

    protected override void OnClosed()
    {
        _disposable.Dispose();
        View.AcceptButton.Dispose();
        base.OnClosed();
    }

    private void SetupView(ModalWindowPayload payload) => View.ContentText.Value = payload.ContentKey;

    private void OnAcceptBehaviour(ModalWindowPayload payload)
    {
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
