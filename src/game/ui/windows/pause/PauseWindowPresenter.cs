/*
 * Connects the pause window's buttons to restarting, leaving and resuming. The constructor does
 * all the wiring, and leaving goes through a confirmation first.
 */
using CodeBase.GameCore;
using DravikUIManagement;
using R3;

namespace CodeBase.Windows;

/// <summary>Wires the pause window's buttons. Only its subscriptions keep it, and they end with the window.</summary>
public sealed class PauseWindowPresenter
{
    private readonly IWindowsService _windowsService;
    private readonly ConfirmExitCommand _confirmExitCommand;

    public PauseWindowPresenter(
        WindowPause view,
        IWindowsService windowsService,
        IRestartButtonHandler restartButtonHandler,
        IConfirmLoseCommandFactory confirmLoseCommandFactory)
    {
        _windowsService = windowsService;
        // Created once and handed to each confirmation, so opening the dialog again reuses the
        // same command.
        _confirmExitCommand = confirmLoseCommandFactory.Create<ConfirmExitCommand>(ExitReason.GiveUp, chargeLife: true);
        // Added to the view's container, which the window disposes when it is destroyed.
        view.Disposable.Add(view.ButtonRestart.OnClickExecute.Subscribe(_ => restartButtonHandler.Execute(ExitReason.GiveUp, null)));
        view.Disposable.Add(view.ButtonHome.OnClickExecute.Subscribe(_ => ShowConfirmHome()));
        view.Disposable.Add(view.ButtonResume.OnClickExecute.Subscribe(_ => windowsService.CloseTopmostWindow()));
    }

    public void OnHomeClick() => ShowConfirmHome();

    /// <summary>
    /// Opens above the pause window, so declining returns to it, unless the stack is full and the
    /// pause window is replaced.
    /// </summary>
    private void ShowConfirmHome() =>
        _windowsService.OpenInHigherLayer<WindowConfirmLoseLife, WindowConfirmLoseLife.Payload>(new(_confirmExitCommand));
}
