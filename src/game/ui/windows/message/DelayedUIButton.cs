/*
 * Holds a button back behind a loading view: ShowAfterAsync hides it at once, waits, then reveals
 * it.
 */
using Dravik.Utils;

namespace DravikUIManagement;

/// <summary>A button that shows its text, and can be pressed, only after a delay.</summary>
public sealed class DelayedUIButton(Button button, Text contentText, Node loadingView) : DelayedUI<Button>(button, loadingView)
{
    public Text ContentText => contentText;

    public override async Task ShowAfterAsync(float delay)
    {
        // Ends a wait still running from an earlier call, which would otherwise reveal the button
        // too soon. A cancelled source cannot be used again, hence the new one.
        CancellationTokenSource.CancelAndDispose();
        CancellationTokenSource = new();
        await SetActiveAsync(false, 0);
        await SetActiveAsync(true, delay);
    }

    protected override async Task SetActiveAsync(bool value, float delay)
    {
        if (delay > 0)
        {
            try
            {
                await UIComponent.Wait.Seconds(delay, CancellationTokenSource.Token);
            }
            catch (OperationCanceledException)
            {
                // A cancelled wait leaves the widgets untouched.
                return;
            }
        }

        UIComponent.Engine.Log.Info($"[Set Active {value}");
        LoadingView.Active = !value;
        ContentText.Node.Active = value;
        UIComponent.Interactable = value;
    }
}
