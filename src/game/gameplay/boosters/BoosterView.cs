/*
 * Draws one booster button and keeps it in step with a view model. Bar builds the three buttons
 * with their nodes, and Bind later connects one to its model: clicks go out to the model, while
 * stock, lock, icon scale and shine requests come back through subscriptions. A single disposable
 * holds those subscriptions and the model itself, so binding again or destroying the view releases
 * them together.
 */
using CodeBase.Utils;
using R3;
using static CodeBase.Utils.Kit;

namespace CodeBase.GameCore;

/// <summary>A booster's button on the HUD: its icon and stock, or a padlock.</summary>
public sealed class BoosterView : Component
{
    private const float ButtonWidth = 172;
    private const float ButtonHeight = 142;
    private const float IconSize = 100;

    private readonly CompositeDisposable _binding = [];

    public required BoosterType BoosterType { get; init; }

    public required Text AmountText { get; init; }

    public required Button Button { get; init; }

    public required Node Lock { get; init; }

    /// <summary>Covers the stock when that is empty.</summary>
    public required Node Plus { get; init; }

    public required Node Icon { get; init; }

    public required Node Amount { get; init; }

    public required IReadOnlyList<ShineEffect> ShinyEffects { get; init; }

    /// <summary>The row of the three buttons, each named after its booster.</summary>
    public static RectNode Bar() =>
        Row(Build(BoosterType.Compass, Art.Compass), Build(BoosterType.Undo, Art.Undo), Build(BoosterType.Magnet, Art.Magnet))
            .Named("Boosters").Spaced(42).With(new BoostersDebugMediator());

    /// <summary>Takes over <paramref name="model"/>: it is disposed with the view, or when another is bound.</summary>
    public void Bind(IBoosterViewModel model)
    {
        // Clear, not Dispose: a disposed composite would at once dispose whatever is added to it
        // afterwards, and the button could not be bound again.
        _binding.Clear();
        Button.Clicked.Subscribe(_ => model.OnClick(this.RectNode)).AddTo(_binding);
        // A reactive property emits its current value on subscription, so stock, lock and scale
        // are right as soon as Bind returns.
        model.Amount.Subscribe(ShowAmount).AddTo(_binding);
        model.WithLock.Subscribe(ShowLock).AddTo(_binding);
        model.PlayAttraction.Subscribe(_ => Shine()).AddTo(_binding);
        model.IconScale.Subscribe(scale => Icon.LocalScale = new(scale)).AddTo(_binding);
        _binding.Add(model);
    }

    protected override void OnDestroy() => _binding.Dispose();

    private static BoosterView Build(BoosterType type, string picture)
    {
        var icon = Kit.Icon(picture, IconSize);
        var padlock = Kit.Icon(Art.Lock, IconSize).Named("Lock").Hidden();
        var count = Label(size: 40);
        var plus = Badge(Kit.Icon(Art.Plus, 36), Theme.Gold).Named("Plus").Hidden();
        var amount = Group("Amount", Badge(count), plus).Fill();
        var button = Kit.Button(type.ToString(), Theme.Primary, icon, padlock).Sized(ButtonWidth, ButtonHeight).WithChildren(amount);
        return button.Node.Add(new BoosterView
        {
            BoosterType = type,
            AmountText = count,
            Button = button,
            Lock = padlock.Node,
            Plus = plus,
            Icon = icon.Node,
            Amount = amount,
            ShinyEffects = [button.Image!.Node.Add(new ShineEffect { CornerRadius = 40 })],
        });
    }

    private void ShowAmount(int amount)
    {
        // A stock of 3 reads "3" with no plus; at 0 the plus appears over the count.
        AmountText.Value = $"{amount}";
        Plus.Active = amount == 0;
    }

    private void ShowLock(bool isLocked)
    {
        Lock.Active = isLocked;
        // The plus is a child of Amount, so hiding Amount hides both, and the plus keeps its own
        // state for when the lock opens.
        Icon.Active = Amount.Active = !isLocked;
        // Only the look changes. The click subscription stays, because the model answers a press
        // on a locked booster with a tooltip.
        Button.Node.Get<ButtonLook>().Style = isLocked ? Theme.Disabled : Theme.Primary;
    }

    private void Shine()
    {
        foreach (var effect in ShinyEffects)
        {
            effect.Play();
        }
    }
}
