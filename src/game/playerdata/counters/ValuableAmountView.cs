/*
 * Writes each new amount into the text; Keep takes the view model too, so binding again disposes
 * of the old one.
 */
using R3;

namespace CodeBase.Valuables;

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
