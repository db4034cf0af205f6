using CodeBase.GameCore;
using DravikUIManagement;

namespace CodeBase.Ads;

/// <summary>Interrupts an episode: first a window, so that the player isn't surprised, and on leaving it an interstitial.</summary>
public sealed class InterruptionBehaviour(IWindowsService windows, ITotalGoalsModelsProvider goals, IInterstitialAdService interstitial)
{
    public void Execute(Action? onClose)
    {
        var goal = goals.GetTotalGoalModel();
        windows.OpenInCurrentLayer<WindowInterrupt, WindowInterrupt.Payload>(new(goal.Target - goal.Progress.Value), () =>
        {
            interstitial.Show(onClose);
            windows.CloseTopmostWindow();
        });
    }
}
