using DravikUIManagement;
using R3;

namespace CodeBase.GameCore;

/// <summary>What both losing windows do: a life is at stake from the opening until the player takes an offer or goes home.</summary>
public abstract class LossWindowPresenter : IDisposable
{
    private readonly PendingLifeCharge _pendingCharge;
    private readonly IWindowsService _windows;

    protected LossWindowPresenter(
        TextButtonView homeButton,
        PendingLifeCharge pendingCharge,
        IConfirmLoseCommandFactory commands,
        IWindowsService windows)
    {
        (_pendingCharge, _windows) = (pendingCharge, windows);
        pendingCharge.SavePendingChargeLife(true);
        homeButton.OnClickExecute.Subscribe(_ =>
        {
            pendingCharge.SavePendingChargeLife(false);
            commands.Create<ConfirmExitCommand>(ExitReason.Lose, chargeLife: true).Execute();
        }).AddTo(Subscriptions);
    }

    protected CompositeDisposable Subscriptions { get; } = [];

    public void Dispose() => Subscriptions.Dispose();

    /// <summary>An offer was taken: the life is safe, and the window closes.</summary>
    protected void PlayOn(Action? onClosed = null)
    {
        _pendingCharge.SavePendingChargeLife(false);
        _windows.CloseTopmostWindow(onClosed);
    }
}
