/*
 * Creates a lock provider and a view model for each button on construction, then listens for
 * attraction pulses. The compass gets each pulse first, and the magnet only if the compass is
 * locked or out of stock; undo is never pulsed.
 */
using R3;

namespace CodeBase.GameCore;

/// <summary>Gives each booster button its view model, and passes the idle pulse to the first booster that could help.</summary>
public sealed class BoosterViewsBinder : IDisposable
{
    private readonly Dictionary<BoosterType, BoosterViewModel> _viewModels = [];
    private readonly IDisposable _pulses;

    public BoosterViewsBinder(Context context, IBoosterViewsProvider views, IBoosterAttractTrigger attractTrigger)
    {
        foreach (var view in views.BoosterViews)
        {
            var lockProvider = context.Instantiate<ConcreteBoosterIsWithLockProvider>(view.BoosterType);
            view.Bind(_viewModels[view.BoosterType] = context.Instantiate<BoosterViewModel>(view.BoosterType, lockProvider));
        }

        _pulses = attractTrigger.AttractObservable.Subscribe(_ => Attract());
    }

    /// <summary>
    /// The view models are not disposed here, since each view took over its own in Bind.
    /// </summary>
    public void Dispose() => _pulses.Dispose();

    private void Attract()
    {
        // Both lookups throw if the scene has no button of that type.
        if (!_viewModels[BoosterType.Compass].TryPlayAttract())
        {
            _viewModels[BoosterType.Magnet].TryPlayAttract();
        }
    }
}
