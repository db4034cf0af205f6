/*
 * Decides whether a press may go on without a synced server clock, and what happens to an offer
 * when ads are switched off. PurchaseViewModel.SetModel calls Setup, and PurchaseStrategy asks
 * NoSyncServerTimeBehavior before it shows a video. The constructor's flags and optional actions
 * settle each answer.
 */
using DravikUIManagement;

namespace CodeBase.PurchaseViewModelManagement;

/// <summary>How an offer behaves while the server is out of reach or ads are switched off.</summary>
public interface IPurchaseInteractionBehavior
{
    bool IsDisableChangeBehavior { get; }

    void Setup(IWindowsService windowsService, IModalWindowOpener modalWindowOpener);

    /// <summary>Whether a press goes on although the server clock is not synced.</summary>
    bool NoSyncServerTimeBehavior(PurchaseViewModel viewModel, PurchasePayment.Type paymentType);

    void DisableAdsAccessModeInitBehavior(PurchaseViewModel viewModel);

    void DisableAdsAccessModeOnClickBehavior(PurchaseViewModel viewModel);
}

/// <inheritdoc cref="IPurchaseInteractionBehavior"/>
public sealed class PurchaseInteractionBehavior(
    bool isCheckInternetStatus,
    bool isDisableView,
    Action<PurchaseViewModel>? disableInitAction,
    Action<PurchaseViewModel>? disableOnClickAction) : IPurchaseInteractionBehavior
{
    private IModalWindowOpener _modalWindowOpener = null!;

    public bool IsCheckInternetStatus => isCheckInternetStatus;

    public bool IsDisableView => isDisableView;

    /// <summary>
    /// True as soon as one of the three settings for switched-off ads is given; the internet check
    /// doesn't count.
    /// </summary>
    public bool IsDisableChangeBehavior => isDisableView || disableInitAction is not null || disableOnClickAction is not null;

    /// <summary>
    /// Must run before NoSyncServerTimeBehavior, which uses the opener when the internet check is
    /// on.
    /// </summary>
    public void Setup(IWindowsService windowsService, IModalWindowOpener modalWindowOpener) => _modalWindowOpener = modalWindowOpener;

    public bool NoSyncServerTimeBehavior(PurchaseViewModel viewModel, PurchasePayment.Type paymentType)
    {
        if (isCheckInternetStatus)
        {
            _modalWindowOpener.Open("No internet connection");
        }

        // With the check on, the player sees the message and the press stops; with it off, the
        // press goes on silently.
        return !isCheckInternetStatus;
    }

    public void DisableAdsAccessModeInitBehavior(PurchaseViewModel viewModel)
    {
        // A given action replaces the default entirely, so isDisableView is then ignored here.
        if (disableInitAction is null)
        {
            viewModel.IsActive.Value = !isDisableView;
        }
        else
        {
            disableInitAction(viewModel);
        }
    }

    public void DisableAdsAccessModeOnClickBehavior(PurchaseViewModel viewModel) => disableOnClickAction?.Invoke(viewModel);
}
