using R3;

namespace Network.ServerTime;

public interface IApplicationFocusProvider
{
    /// <summary>True when focus is gained, false when it is lost.</summary>
    event Action<bool> ApplicationFocusChanged;

    Observable<bool> ApplicationFocusChangedObservable { get; }
}

/// <summary>Relays the application's focus changes to services.</summary>
public sealed class ApplicationFocusProvider : Component, IApplicationFocusProvider
{
    public event Action<bool>? ApplicationFocusChanged;

    public Observable<bool> ApplicationFocusChangedObservable =>
        Observable.FromEvent<bool>(handler => ApplicationFocusChanged += handler, handler => ApplicationFocusChanged -= handler);

    protected override void Awake() =>
        Engine.Application.FocusChanged.Subscribe(hasFocus => ApplicationFocusChanged?.Invoke(hasFocus)).AddTo(this);
}
