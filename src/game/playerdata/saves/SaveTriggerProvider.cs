using R3;

namespace CodeBase.UserData;

/// <summary>Asks for the saved document to be written. Requests that come close together share one write.</summary>
public interface ISaveTriggerProvider
{
    void RequestSave();

    void RequestSaveLocal();
}

public interface ISaveTriggerObserver
{
    /// <summary>Raised after every write.</summary>
    Observable<Unit> OnSaveRequested { get; }

    /// <summary>Raised after a write that was not only for local requests.</summary>
    Observable<Unit> OnSaveCloudRequested { get; }
}

/// <summary>Writes once a whole frame has passed without a request, and at once when the game loses focus or ends.</summary>
public sealed class SaveTriggerProvider : ISaveTriggerProvider, ISaveTriggerObserver, ITickable, IDisposable
{
    private readonly IDataContainersProvider _document;
    private readonly FrameLoop _loop;
    private readonly IDisposable _focusLoss;
    private readonly Subject<Unit> _onSaveRequested = new();
    private readonly Subject<Unit> _onSaveCloudRequested = new();
    private SavingOptions? _waiting;
    private long _lastRequestFrame;

    public SaveTriggerProvider(IDataContainersProvider document, FrameLoop loop, Application application)
    {
        (_document, _loop) = (document, loop);
        _focusLoss = application.FocusChanged.Where(hasFocus => !hasFocus).Subscribe(_ => WriteWaiting());
    }

    public Observable<Unit> OnSaveRequested => _onSaveRequested;

    public Observable<Unit> OnSaveCloudRequested => _onSaveCloudRequested;

    public void RequestSave() => Request(withCloud: true);

    public void RequestSaveLocal() => Request(withCloud: false);

    public void Tick()
    {
        if (_loop.FrameCount > _lastRequestFrame + 1)
        {
            WriteWaiting();
        }
    }

    // The services that hold the trigger are disposed before it, so even their last requests are written.
    public void Dispose()
    {
        _focusLoss.Dispose();
        WriteWaiting();
    }

    private void Request(bool withCloud)
    {
        _waiting = new(withCloud || _waiting is { WithCloud: true });
        _lastRequestFrame = _loop.FrameCount;
    }

    private void WriteWaiting()
    {
        if (_waiting is not { } options)
        {
            return;
        }

        _waiting = null;
        _document.OnDataChange();
        _onSaveRequested.OnNext(Unit.Default);
        if (options.WithCloud)
        {
            _onSaveCloudRequested.OnNext(Unit.Default);
        }
    }

    private readonly record struct SavingOptions(bool WithCloud);
}
