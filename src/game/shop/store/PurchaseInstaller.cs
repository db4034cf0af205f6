namespace Services.IAP;

/// <summary>Binds the product catalogue and what sells from it.</summary>
public sealed class PurchaseInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfacesAndSelf<PurchaseConfigs>();
        binder.ByInterfacesAndSelf<PurchaseService>();
        binder.ByInterfacesAndSelf<OpenSuccessPurchaseWindowCommand>();
    }
}
