namespace CodeBase.PurchaseViewModelManagement;

public interface IPurchaseStrategyFactory
{
    IPurchaseStrategy Create(PurchaseViewModel viewModel, PurchaseModel model);
}

/// <summary>Gives each view model a strategy of its own.</summary>
public sealed class PurchaseStrategyFactory(Context container) : IPurchaseStrategyFactory
{
    public IPurchaseStrategy Create(PurchaseViewModel viewModel, PurchaseModel model) =>
        container.Instantiate<PurchaseStrategy>(viewModel, model);
}
