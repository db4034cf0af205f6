/*
 * Creates timers from models and connects them to their callbacks. Create picks a clock, turns the
 * model's end time into seconds left, registers the timer with the provider and subscribes the
 * callbacks; CreateSynced first awaits the server clock where the model needs it. Lookups by key
 * go straight to the provider.
 */
using System.Diagnostics.CodeAnalysis;
using Network.ServerTime;
using R3;

namespace Dravik.Core.Timer;

public interface ITimerService : ITimerLookup
{
    /// <summary>The clock that timers not based on the server's are measured against.</summary>
    ILocalTimeProvider LocalTimeProvider { get; }

    /// <summary>Like <see cref="Create"/>, but a server-based timer first waits for the server clock or for the token.</summary>
    Task<ITimer> CreateSynced(
        ITimerModel timerModel, Action<double>? onTick = null, Action? onFinish = null, CancellationToken token = default);

    /// <summary>A timer that the caller must start, and must hold on to for as long as it is to run.</summary>
    ITimer Create(ITimerModel timerModel, Action<double>? onTick = null, Action? onFinish = null);
}

/// <summary>Turns timer models into running timers.</summary>
public sealed class TimerService(
    ITimerFactory timerFactory,
    ITimersProvider timersProvider,
    ILocalTimeProvider localTimeProvider,
    IServerTimeProvider? serverTimeProvider = null) : ITimerService
{
    public ILocalTimeProvider LocalTimeProvider => localTimeProvider;

    public async Task<ITimer> CreateSynced(
        ITimerModel timerModel, Action<double>? onTick = null, Action? onFinish = null, CancellationToken token = default)
    {
        if (timerModel.IsServerTimeBased)
        {
            var serverClock = serverTimeProvider
                ?? throw new NullReferenceException("Can't  create server based timer. ServerTimeProvider does not exist.");
            await serverClock.GetServerTime(token);
        }

        return Create(timerModel, onTick, onFinish);
    }

    public ITimer Create(ITimerModel timerModel, Action<double>? onTick = null, Action? onFinish = null)
    {
        // With no server clock, a server-based model is measured against local time here, while
        // CreateSynced throws.
        var now = timerModel.IsServerTimeBased && serverTimeProvider is not null
            ? serverTimeProvider.ServerTime
            : localTimeProvider.LocalTime;
        // For a TimerModel, an end time 89.6 seconds ahead gives 90, and one already past gives 0.
        var timer = timerFactory.Create(timerModel.GetDurationSeconds(now));
        // The cast needs a factory whose timers are TimerEntity, as those of TimerFactory are.
        timersProvider.AddTimer(timerModel, new((TimerEntity)timer));
        if (onTick is not null)
        {
            // A reactive property emits its current value on subscription, so onTick gets the full
            // duration once before the timer starts.
            timer.RemainingSeconds.Subscribe(onTick);
        }

        timer.State.Where(state => state == TimerStateEnum.Finished).Subscribe(_ =>
        {
            // The callback comes before Reset, so it can still read the model's end time.
            onFinish?.Invoke();
            timerModel.Reset();
        });
        return timer;
    }

    public bool IsActive(string key) => timersProvider.IsActive(key);

    public bool IsExist(string key) => timersProvider.IsExist(key);

    public bool TryGetTimer(string key, [NotNullWhen(true)] out ITimer? timer) => timersProvider.TryGetTimer(key, out timer);
}

public sealed class TimerServicesInstaller : IInstaller
{
    /// <summary>
    /// Binds the service under its own class, with just the factory; the timers provider and local
    /// clock it takes must be bound elsewhere.
    /// </summary>
    public static void InstallTimerService(Binder binder)
    {
        binder.ByInterfaces<TimerFactory>();
        binder.BySelf<TimerService>();
    }

    public void InstallBindings(Binder binder)
    {
        binder.ByInterfaces<TimerService>();
        binder.ByInterfaces<TimerFactory>();
        binder.ByInterfaces<TimerSync>();
        binder.ByInterfaces<TimerUpdateSystem>();
        binder.ByInterfaces<TimersProvider>();
        binder.ByInterfaces<LocalTimeProvider>();
    }
}
