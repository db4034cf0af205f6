using R3;

namespace CodeBase.GameCore;

public interface IEmptySlotsLeftObservableProvider
{
    /// <summary>
    /// After each insertion into the panel of this moment's episode: the slots that are free, or that a match is about to free.
    /// Each call gives a stream of its own, which lets go of the panel when its subscriber does, and ends with the scene.
    /// </summary>
    Observable<int> Create();
}

/// <inheritdoc cref="IEmptySlotsLeftObservableProvider"/>
public sealed class EmptySlotsLeftObservableProvider(IInventoryModelProvider inventory, Log log)
    : IEmptySlotsLeftObservableProvider, IDisposable
{
    private readonly Subject<Unit> _sceneEnded = new();

    public Observable<int> Create()
    {
        var model = inventory.Get();
        return model.AddEvent.Select(_ => Left(model)).TakeUntil(_sceneEnded);
    }

    public void Dispose()
    {
        _sceneEnded.OnNext(Unit.Default);
        _sceneEnded.Dispose();
    }

    private int Left(InventoryModel model)
    {
        var matched = model.CalculateSlotsAboutToRemoveOnThisFrame();
        var left = model.EmptyIndexesCount + matched;
        log.Info($"[EmptySlotsLeftObservableProvider left: {left} rem: {matched}");
        return left;
    }
}
