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
