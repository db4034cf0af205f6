/*
 * Takes lives for losses and gives them back at one per 120 seconds while fewer than five are
 * left. Losses arrive as messages and end in ChargeLife, while a timer started by Initialization
 * runs TryIncrementOnTimePassed. Both work on the saved LastUpdateServerTime, from which the next
 * life is counted. A loss without a synced clock stores a marker there, and the first synced tick
 * turns it into a real time.
 */
using CodeBase.UserData;
using CodeBase.Valuables;
using Dravik.Core;
using Infrastructure;
using Message;
using Network.ServerTime;
using R3;

namespace CodeBase.GameCore;

/// <inheritdoc cref="ILivesService"/>
public sealed class LivesService : ILivesService, IFullLivesTimeProvider, IInitializable<ProgressLoadedState>, IDisposable
{
    private const int SecondsPerLife = 120;
    private const int MaxLivesToAutoIncrease = 5;
    private const double TickSeconds = 1;

    /// <summary>The stamp of a refill that began without the server's time: it counts from the first synced tick.</summary>
    private static readonly DateTime StartsWhenSynced = DateTime.MaxValue;

    private readonly ReactiveProperty<bool> _isTicking = new();
    private readonly ReactiveProperty<TimeSpan> _timeToAutoIncrement = new();
    private readonly CompositeDisposable _subscriptions = [];
    private readonly ISaveTriggerProvider _saveTrigger;
    private readonly IUserDataProvider<LivesUserModel> _model;
    private readonly IMessageBrokerService _broker;
    private readonly IUserDataProvider<ValuableStorage<CurrencyType>> _currencies;
    private readonly IServerTimeProvider _serverTime;
    private readonly Waits _wait;
    private readonly FrameLoop _loop;

    // When, in this run's unscaled seconds, a refill began that waits for the server's time; none if it began in an earlier run.
    private double? _unsyncedStart;

    public LivesService(
        ISaveTriggerProvider saveTrigger,
        IUserDataProvider<LivesUserModel> model,
        IMessageBrokerService broker,
        IUserDataProvider<ValuableStorage<CurrencyType>> currencies,
        IServerTimeProvider serverTime,
        Waits wait,
        FrameLoop loop)
    {
        (_saveTrigger, _model, _broker, _currencies, _serverTime, _wait) = (saveTrigger, model, broker, currencies, serverTime, wait);
        _loop = loop;

        // This message comes before the stage that starts the service.
        _subscriptions.Add(broker.Receive<EpisodeUncountedLostMessage>().Subscribe(_ =>
        {
            // Cleared first, so that the save requested by ChargeLife holds both changes and the
            // next start does not charge this loss again.
            model.Data.IsPendingChargeLive = false;
            ChargeLife();
        }));
    }

    public ReadOnlyReactiveProperty<bool> IsTicking => _isTicking;

    public ReadOnlyReactiveProperty<TimeSpan> TimeToAutoIncrement => _timeToAutoIncrement;

    /// <summary>
    /// Negative above the maximum: seven lives give -2, and then no refill starts or runs.
    /// </summary>
    private int MissingLives => MaxLivesToAutoIncrease - _currencies.Data.GetAmount(CurrencyType.Life);

    public void Initialization()
    {
        _subscriptions.Add(_broker.Receive<EpisodeLoseMessage>().Subscribe(message => ChargeLifeIf(message.ChargeLife)));
        _subscriptions.Add(_broker.Receive<EpisodeAbandonedMessage>().Subscribe(message => ChargeLifeIf(message.ChargeLife)));
        // The zero timer makes the first check without waiting out an interval, so time that
        // passed while the game was closed can count early.
        _subscriptions.Add(_wait.Timer(0).Concat(_wait.Interval(TickSeconds)).Subscribe(_ => TryIncrementOnTimePassed()));
    }

    public void ChargeLife()
    {
        // With more than the maximum nothing is to come back yet, and with fewer the refill is already running.
        if (MissingLives == 0)
        {
            var isSynced = _serverTime.IsSynced.CurrentValue;
            _model.Data.LastUpdateServerTime = isSynced ? _serverTime.ServerTime : StartsWhenSynced;
            // Kept only for an unsynced loss, so that the wait for the sync can be credited later.
            _unsyncedStart = isSynced ? null : _loop.UnscaledTime;
        }

        // Must follow the test above: at five lives nothing is missing and the stamp is set, but
        // after the change one would be missing and the old stamp would stay.
        Change(-1);
    }

    public bool TryGetTimeToFullAutoIncrement(out TimeSpan timeSpan)
    {
        var missing = MissingLives;
        // The countdown covers the first missing life, and each further one adds a full interval:
        // three missing with 40 seconds to go make 40 + 240 = 280 seconds.
        timeSpan = missing > 0 ? _timeToAutoIncrement.Value + TimeSpan.FromSeconds(SecondsPerLife * (missing - 1)) : TimeSpan.MaxValue;
        return missing > 0;
    }

    public void Dispose() => _subscriptions.Dispose();

    private void ChargeLifeIf(bool isDue)
    {
        if (isDue)
        {
            ChargeLife();
        }
    }

    /// <summary>
    /// Pairs the change with a save request, which also covers a stamp written just before.
    /// </summary>
    private void Change(int amount)
    {
        _currencies.Data.ChangeAmount(CurrencyType.Life, amount);
        _saveTrigger.RequestSave();
    }

    private void TryIncrementOnTimePassed()
    {
        // No time is credited without the server's clock. The stamp stays as it is, so the first
        // synced tick can still count the gap.
        if (!_serverTime.IsSynced.CurrentValue)
        {
            _isTicking.Value = false;
            return;
        }

        var now = _serverTime.ServerTime;
        // A stamp far ahead of the server would hold the refill back, so it is replaced as the
        // marker is, but with no time credited.
        if (_model.Data.LastUpdateServerTime == StartsWhenSynced || _serverTime.IsFarAhead(_model.Data.LastUpdateServerTime))
        {
            // A refill that began in this run, before the sync, counts from its loss and not from the sync.
            var waited = _model.Data.LastUpdateServerTime == StartsWhenSynced && _unsyncedStart is { } start
                ? TimeSpan.FromSeconds(Math.Max(_loop.UnscaledTime - start, 0))
                : TimeSpan.Zero;
            // A loss 30 seconds before this tick puts the stamp 30 seconds back, which leaves 90
            // of the 120 to wait.
            _model.Data.LastUpdateServerTime = now - waited;
            _saveTrigger.RequestSave();
        }

        _unsyncedStart = null;

        var missing = MissingLives;
        _isTicking.Value = missing > 0;
        if (missing <= 0)
        {
            return;
        }

        var elapsedSeconds = (now - _model.Data.LastUpdateServerTime).TotalSeconds;
        _timeToAutoIncrement.Value = TimeSpan.FromSeconds(Math.Max(SecondsPerLife - elapsedSeconds, 0));
        // Whole intervals only, capped at what is missing: 400 seconds with two missing give
        // min(3.33, 2) = 2. A negative elapsed time earns nothing.
        var earned = (int)Math.Min(elapsedSeconds / SecondsPerLife, missing);
        if (earned > 0)
        {
            _model.Data.LastUpdateServerTime = now;
            Change(earned);
        }
    }
}
