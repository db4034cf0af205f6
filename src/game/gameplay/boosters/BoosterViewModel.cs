/*
 * Turns stock, lock and presses of one booster into what its button displays. A press goes to the
 * boosters service, or to a tooltip while the lock is shut. An attraction request fires the shine
 * command and runs a tween that writes the icon scale, which the view follows.
 */
using CodeBase.UITooltip;
using CodeBase.UserData;
using CodeBase.Valuables;
using Message;
using R3;

namespace CodeBase.GameCore;

public interface IBoosterViewModel : IDisposable
{
    ReadOnlyReactiveProperty<int> Amount { get; }

    ReadOnlyReactiveProperty<bool> WithLock { get; }

    ReadOnlyReactiveProperty<float> IconScale { get; }

    ReactiveCommand PlayAttraction { get; }

    void OnClick(RectNode button);
}

/// <summary>What one booster's button shows and does. It owns its lock provider.</summary>
public sealed class BoosterViewModel(
    BoosterType type,
    IBoosterIsWithLockProvider lockProvider,
    IBoostersService boosters,
    IUserDataProvider<ValuableStorage<BoosterType>> stock,
    IUITooltipService tooltips,
    IMessageBrokerService broker,
    Waits wait) : IBoosterViewModel
{
    private const float SwollenScale = 1.25f;
    private const float SwellSeconds = 0.25f;

    private readonly ReactiveProperty<float> _iconScale = new(1);
    /// <summary>
    /// The swell in progress or the last one, kept so that a new swell or Dispose can stop it.
    /// </summary>
    private Tween? _swell;

    /// <summary>
    /// Belongs to the player's stock, which outlives this model, so Dispose leaves it alone.
    /// </summary>
    public ReadOnlyReactiveProperty<int> Amount { get; } = stock.Data.GetReactiveProperty(type);

    public ReadOnlyReactiveProperty<bool> WithLock => lockProvider.WithLock;

    public ReadOnlyReactiveProperty<float> IconScale => _iconScale;

    public ReactiveCommand PlayAttraction { get; } = new();

    public void OnClick(RectNode button)
    {
        // Published before the lock is checked, so presses on a locked booster are reported too.
        broker.Publish(new MessageBoosterButtonPressed());
        if (WithLock.CurrentValue)
        {
            tooltips.ShowAbove("Unlocks at next levels", button);
        }
        else
        {
            boosters.TryApply(type);
        }
    }

    /// <summary>Draws the eye to the button, unless the booster can't be used.</summary>
    public bool TryPlayAttract()
    {
        // False tells the caller that nothing was played, so it can try another booster.
        if (WithLock.CurrentValue || Amount.CurrentValue <= 0)
        {
            return false;
        }

        PlayAttraction.Execute(Unit.Default);
        _swell?.Kill();
        // Goes from 1 to 1.25 and back, 0.25 seconds each way. Two swells at once would fight over
        // the scale, hence the kill above; ending on 1 restores the size even after an interrupted
        // swell.
        _swell = wait.Sequence().Append(ScaleTo(SwollenScale)).Append(ScaleTo(1));
        return true;
    }

    public void Dispose()
    {
        // The tween writes to _iconScale, so it has to stop before that property is disposed.
        _swell?.Kill();
        _iconScale.Dispose();
        PlayAttraction.Dispose();
        lockProvider.Dispose();
    }

    private Tween ScaleTo(float scale) => wait.Tween(() => _iconScale.Value, value => _iconScale.Value = value, scale, SwellSeconds);

    public readonly record struct MessageBoosterButtonPressed : IMessageActionButton
    {
        public string Placement => nameof(MessageBoosterButtonPressed);
    }
}
