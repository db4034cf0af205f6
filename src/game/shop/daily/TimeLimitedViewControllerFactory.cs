/*
 * Hands the caller's readiness check and button to the container, which fills in the controller's
 * other constructor arguments.
 */
namespace CodeBase.Valuables.DailyRewards;

public interface ITimeLimitedViewControllerFactory
{
    ITimeLimitedViewController Create(
        ITimeLimitedActionIsReadyProvider timeLimitedActionIsReadyProvider, ITextButtonViewController textButtonViewController);
}

/// <summary>Makes a controller for each limited button.</summary>
public sealed class TimeLimitedViewControllerFactory(Context container) : ITimeLimitedViewControllerFactory
{
    /// <summary>
    /// The constructor subscribes to the clock's sync state, which reports its current value at
    /// once, so the button already shows its state on return.
    /// </summary>
    public ITimeLimitedViewController Create(
        ITimeLimitedActionIsReadyProvider timeLimitedActionIsReadyProvider, ITextButtonViewController textButtonViewController) =>
        container.Instantiate<TimeLimitedViewController>(timeLimitedActionIsReadyProvider, textButtonViewController);
}
