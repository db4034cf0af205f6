using Dravik.Utils;

namespace DravikUIManagement;

public interface IDelayedUI : IDisposable
{
    Task ShowAfterAsync(float delay);
}

/// <summary>A widget that is held back for a while behind a loading view. Disposing it leaves it as it is.</summary>
public abstract class DelayedUI<T>(T uiComponent, Node loadingView) : IDelayedUI
{
    public T UIComponent => uiComponent;

    protected Node LoadingView => loadingView;

    protected CancellationTokenSource CancellationTokenSource { get; set; } = new();

    public abstract Task ShowAfterAsync(float delay);

    public virtual void Dispose() => CancellationTokenSource.CancelAndDispose();

    protected abstract Task SetActiveAsync(bool value, float delay);
}

/// <summary>A button that shows its text, and can be pressed, only after a delay.</summary>
public sealed class DelayedUIButton(Button button, Text contentText, Node loadingView) : DelayedUI<Button>(button, loadingView)
{
    public Text ContentText => contentText;

    public override async Task ShowAfterAsync(float delay)
    {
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
                return;
            }
        }

        UIComponent.Engine.Log.Info($"[Set Active {value}");
        LoadingView.Active = !value;
        ContentText.Node.Active = value;
        UIComponent.Interactable = value;
    }
}
