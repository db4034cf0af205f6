/*
 * Runs a repeating ten-second interval and passes its ticks on through AttractObservable. The
 * start of an episode or the find of a goal item begins the interval afresh, and a win stops it
 * until the next episode starts.
 */
using Message;
using R3;

namespace CodeBase.GameCore;

public interface IBoosterAttractTrigger
{
    Observable<Unit> AttractObservable { get; }
}

/// <summary>Pulses again and again while the player finds no goal item.</summary>
public sealed class BoosterAttractTrigger(IMessageBrokerService broker, Waits wait)
    : MessageReceiver<MessageItemFound, EpisodeWinMessage, EpisodeStartedMessage>(broker), IBoosterAttractTrigger
{
    private const int SecondsToAttract = 10;

    private readonly Subject<Unit> _pulses = new();
    private readonly SerialDisposable _timer = new();
    private bool _isWon;

    public Observable<Unit> AttractObservable => _pulses;

    public override void Dispose()
    {
        base.Dispose();
        _timer.Dispose();
    }

    protected override void OnReceive(EpisodeStartedMessage msg)
    {
        _isWon = false;
        Restart();
    }

    // The last item's find is announced after the win that it brings.
    protected override void OnReceive(MessageItemFound msg)
    {
        if (msg.ItemModel.IsGoal && !_isWon)
        {
            Restart();
        }
    }

    /// <summary>
    /// Setting null disposes the running interval but leaves the serial disposable usable for the
    /// next episode.
    /// </summary>
    protected override void OnReceive(EpisodeWinMessage msg) => (_isWon, _timer.Disposable) = (true, null);

    /// <summary>
    /// Assigning the new interval disposes the previous one, so a find at second 9 moves the next
    /// pulse from second 10 to second 19.
    /// </summary>
    private void Restart() => _timer.Disposable = wait.Interval(SecondsToAttract).Subscribe(_pulses.OnNext);
}
