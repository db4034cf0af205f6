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
