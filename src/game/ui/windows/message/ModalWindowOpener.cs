/*
 * Wraps a text in a modal payload and opens it as a new layer, with accepting as its way to close.
 */
namespace DravikUIManagement;

/// <summary>Tells the player something short, above whatever window is open.</summary>
public interface IModalWindowOpener
{
    void Open(string keyMessage);
}

/// <inheritdoc cref="IModalWindowOpener"/>
public sealed class ModalWindowOpener(IWindowsService windowsService) : IModalWindowOpener
{
    /// <summary>
    /// Needing no connection matters, as WindowModal uses this to report a missing one.
    /// </summary>
    public void Open(string keyMessage) => windowsService.OpenInHigherLayer<WindowModal, ModalWindowPayload>(
        new(keyMessage, () => windowsService.CloseTopmostWindow(), onDecline: null)
        {
            HideCloseButton = true,
            AcceptDelaySeconds = 0,
            OnAcceptInternetRequired = false,
        });
}
