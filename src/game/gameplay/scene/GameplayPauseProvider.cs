/*
 * Merges two sources, the window messages and the tutorial's visibility, into one paused state.
 * Each source has its own reactive property, and a change in either runs Announce, which offers
 * the result both as IsPaused and as a message.
 */
using CodeBase.Tutorial;
using DravikUIManagement;
using Message;
using R3;

namespace CodeBase.GameCore;

/// <summary>Published whenever a window or the tutorial comes or goes, also when play stays paused.</summary>
public readonly record struct PausedStateChangedMessage(bool IsPaused) : IMessage;

public interface IGameplayPauseProvider
{
    ReadOnlyReactiveProperty<bool> IsPaused { get; }
}

/// <summary>Play is paused while a window or a tutorial step covers it.</summary>
public sealed class GameplayPauseProvider(IMessageBrokerService broker, ITutorialIsShownProvider tutorial)
    : MessageReceiver<IWindowEventMessage>(broker), IGameplayPauseProvider
{
    private readonly ReactiveProperty<bool> _isTutorialShown = new();
    private readonly ReactiveProperty<bool> _isWindowOpen = new();
    private readonly ReactiveProperty<bool> _isPaused = new();

    public ReadOnlyReactiveProperty<bool> IsPaused => _isPaused;

    public override void Initialize()
    {
        base.Initialize();
        CompositeDisposable.Add(tutorial.IsShownReactive.Subscribe(isShown => _isTutorialShown.Value = isShown));
        // Both properties send their current value on subscribing, so a first state is announced
        // during Initialize.
        CompositeDisposable.Add(_isTutorialShown.Merge(_isWindowOpen).Subscribe(_ => Announce()));
    }

    public override void Dispose()
    {
        base.Dispose();
        Disposable.Dispose(_isTutorialShown, _isWindowOpen, _isPaused);
    }

    /// <summary>
    /// With two windows open, closing the top one leaves the value true, because not all are
    /// closed. Setting an equal value notifies nobody.
    /// </summary>
    protected override void OnReceive(IWindowEventMessage msg) => _isWindowOpen.Value = msg switch
    {
        WindowBeginOpeningMessage => true,
        WindowClosingFinishedMessage closed => !closed.AllClosedAndNotOpening,
        AllWindowsForceClosedMessage => false,
        _ => _isWindowOpen.Value,
    };

    private void Announce()
    {
        // Updated before the message goes out, so a receiver that reads IsPaused sees the same
        // state. If a window opens during a tutorial step, IsPaused stays true and silent, but the
        // message is still sent.
        _isPaused.Value = _isTutorialShown.Value || _isWindowOpen.Value;
        Broker.Publish(new PausedStateChangedMessage(_isPaused.Value));
    }
}
