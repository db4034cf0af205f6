/*
 * Gives the injected clock's current time, read anew on each access.
 */
namespace Dravik.Core.Timer;

public interface ILocalTimeProvider
{
    DateTime LocalTime { get; }
}

public sealed class LocalTimeProvider(IClock clock) : ILocalTimeProvider
{
    public DateTime LocalTime => clock.Now;
}
