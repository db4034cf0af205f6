using R3;

namespace CodeBase.Valuables;

/// <summary>A view that owns its view model and its subscriptions to that, until it is bound again, disposed or destroyed.</summary>
public abstract class BoundView : Component, IDisposable
{
    private readonly SerialDisposable _binding = new();

    protected BoundView() => _binding.AddTo(this);

    public void Dispose() => _binding.Disposable = null;

    protected void Keep(params IDisposable[] binding) => _binding.Disposable = Disposable.Combine(binding);
}

/// <summary>A counter of coins or lives.</summary>
public sealed class ValuableAmountView(Text amountText) : BoundView
{
    public Text AmountText => amountText;

    public ValuableAmountView Bind(IValuableAmountViewModel viewModel)
    {
        Keep(viewModel.Amount.Subscribe(amount => amountText.Value = amount.ToString()), viewModel);
        return this;
    }
}

/// <summary>A countdown that is on view only while it runs.</summary>
public sealed class TimerView(Text timeText) : BoundView
{
    public Text TimeText => timeText;

    public TimerView Bind(ITimerViewModel viewModel)
    {
        Keep(
            viewModel.IsActive.Subscribe(isActive => Node.Active = isActive),
            viewModel.TimeLeft.Subscribe(time => timeText.Value = time),
            viewModel);
        return this;
    }
}
