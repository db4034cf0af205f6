/*
 * Listens to two signals, server clock sync and application focus, and handles both through one
 * path. Each signal touches only the timers of its own kind, chosen by whether they are
 * server-based. Losing the signal records the moment and marks the timers as syncing; regaining it
 * sets their remaining time from the model and lets them go on.
 */
using Network.ServerTime;
using R3;

namespace Dravik.Core.Timer;

/// <summary>
/// Stops local timers while the game has no focus, and server-based ones while the server clock is unsynced; afterwards it
/// takes the time that has passed off them.
/// </summary>
public sealed class TimerSync(
    ITimersProvider timersProvider,
    ILocalTimeProvider localTimeProvider,
    Log log,
    IServerTimeProvider? serverTimeProvider = null,
    IApplicationFocusProvider? applicationFocusProvider = null) : IInitializable, IDisposable
{
    private readonly CompositeDisposable _subscriptions = [];

    public void Initialize()
    {
        serverTimeProvider?.IsSynced
            .Subscribe(isSynced => TimerSyncing(isSynced, isServerBased: true, serverTimeProvider.ServerTime))
            .AddTo(_subscriptions);
        applicationFocusProvider?.ApplicationFocusChangedObservable
            .Subscribe(hasFocus => TimerSyncing(hasFocus, isServerBased: false, localTimeProvider.LocalTime))
            .AddTo(_subscriptions);
    }

    public void Dispose() => _subscriptions.Dispose();

    private void TimerSyncing(bool isSynced, bool isServerBased, DateTime currentTime)
    {
        try
        {
            // The list is a copy, because GetTimers is evaluated lazily over the live groups and
            // would fail if a timer were added during the loop.
            foreach (var timer in timersProvider.GetTimers(isServerBased).ToList())
            {
                if (timer.Entity is { IsDisposed: false } entity)
                {
                    Sync(timer.TimerModel, entity, isSynced, currentTime);
                }
            }
        }
        catch (Exception exception)
        {
            log.Exception(exception);
        }
    }

    private static void Sync(ITimerModel model, TimerEntity entity, bool isSynced, DateTime currentTime)
    {
        // The model gets the change time and the remaining seconds first, since the duration read
        // below is asked of that same model.
        model.SetSyncingChangeTime(currentTime, entity.RemainingSeconds.CurrentValue, isSynced);
        if (isSynced)
        {
            entity.SetRemainingTime(model.GetDurationSeconds(currentTime));
        }

        entity.SetSyncing(!isSynced);
    }
}
