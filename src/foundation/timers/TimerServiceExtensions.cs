/*
 * Shortcuts that take a timer's settings or an existing model and hand them to the timer service.
 * A duration gives a timer on the local clock, built and returned synchronously. A model or an end
 * time goes through CreateSynced instead and is awaited. The lookups pass on only the model's key,
 * so they ask about a key and not about that model instance.
 */
using System.Diagnostics.CodeAnalysis;

namespace Dravik.Core.Timer;

/// <summary>Creates timers without spelling out their models.</summary>
public static class TimerServiceExtensions
{
    extension(ITimerService timerService)
    {
        public ITimer Create(
            string key,
            double secondsDuration,
            bool isSoloTick = false,
            float secondsTickInterval = 1,
            Action<double>? onTick = null,
            Action? onFinish = null)
        {
            // The clock is read once, so start and end lie exactly the duration apart: 90 seconds
            // from 12:00:00 end at 12:01:30.
            var now = timerService.LocalTimeProvider.LocalTime;
            var end = now.AddSeconds(secondsDuration);
            var model = new TimerModel(key, end, secondsDuration, isServerTimeBased: false, secondsTickInterval, isSoloTick, now);
            return timerService.Create(model, onTick, onFinish);
        }

        // Goes through the keyed overload, so the end time is worked out there.
        public ITimer Create(
            double secondsDuration,
            bool isSoloTick = false,
            float secondsTickInterval = 1,
            Action<double>? onTick = null,
            Action? onFinish = null) =>
            timerService.Create(TimerModel.AnonymousKey, secondsDuration, isSoloTick, secondsTickInterval, onTick, onFinish);

        public Task<ITimer> Create(
            ITimerModel timerModel,
            bool isSoloTick = false,
            Action<double>? onTick = null,
            Action? onFinish = null,
            CancellationToken token = default)
        {
            // The flag can only be switched on here: a model that is already solo stays solo when
            // the argument is false. The caller's own model is changed.
            timerModel.IsSoloTick |= isSoloTick;
            return timerService.CreateSynced(timerModel, onTick, onFinish, token);
        }

        public Task<ITimer> Create(
            DateTime endTime,
            bool isServerTimeBased = false,
            bool isSoloTick = false,
            float secondsTickInterval = 1,
            Action<double>? onTick = null,
            Action? onFinish = null,
            CancellationToken token = default) =>
            timerService.CreateSynced(new TimerModel(endTime, isServerTimeBased, secondsTickInterval, isSoloTick), onTick, onFinish, token);

        public bool IsActive(ITimerModel timerModel) => timerService.IsActive(timerModel.Key);

        public bool IsExist(ITimerModel timerModel) => timerService.IsExist(timerModel.Key);

        public bool TryGetTimer(ITimerModel model, [NotNullWhen(true)] out ITimer? timer) => timerService.TryGetTimer(model.Key, out timer);
    }
}
