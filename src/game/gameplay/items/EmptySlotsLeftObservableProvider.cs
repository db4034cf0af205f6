using R3;

namespace CodeBase.GameCore;

public interface IEmptySlotsLeftObservableProvider
{
    /// <summary>After each insertion into this episode's panel: the slots that are free, or that a match is about to free.</summary>
    Observable<int> Create();
}

/// <inheritdoc cref="IEmptySlotsLeftObservableProvider"/>
public sealed class EmptySlotsLeftObservableProvider(IInventoryModelProvider inventory, Log log)
    : IEmptySlotsLeftObservableProvider, IDisposable
{
    private readonly Subject<int> _left = new();
    private readonly CompositeDisposable _subscriptions = [];

    public Observable<int> Create()
    {
        var model = inventory.Get();
        _subscriptions.Add(model.AddEvent.Subscribe(_ =>
        {
            var matched = model.CalculateSlotsAboutToRemoveOnThisFrame();
            var left = model.EmptyIndexesCount + matched;
            log.Info($"[EmptySlotsLeftObservableProvider left: {left} rem: {matched}");
            _left.OnNext(left);
        }));
        return _left;
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
        _left.Dispose();
    }
}
