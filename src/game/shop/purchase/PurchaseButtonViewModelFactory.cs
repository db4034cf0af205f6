using DravikUIManagement;

namespace CodeBase.PurchaseViewModelManagement;

public interface IPurchaseButtonViewModelFactory
{
    PurchaseViewModel Create();
}

/// <summary>
/// For a user that needs more view models than its constructor is handed. No installer binds it: users are handed a fresh view model
/// by injection instead. Each view model that it makes is a new one, as an injected one is.
/// </summary>
public sealed class PurchaseButtonViewModelFactory(
    IWindowsService windowsService,
    IValuableChangeObserver valuableChangeObserver,
    ITextSpriteProvider textSpriteProvider,
    IPurchaseStrategyFactory strategyFactory,
    IModalWindowOpener modalWindowOpener) : IPurchaseButtonViewModelFactory
{
    public PurchaseViewModel Create() =>
        new(windowsService, valuableChangeObserver, textSpriteProvider, strategyFactory, modalWindowOpener);
}
