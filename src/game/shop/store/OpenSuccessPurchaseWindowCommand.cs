using DravikUIManagement;

namespace Services.IAP;

public interface IOpenSuccessPurchaseWindowCommand
{
    void Execute();
}

/// <summary>Tells the player that a purchase has gone through.</summary>
public sealed class OpenSuccessPurchaseWindowCommand(IModalWindowOpener modalWindow) : IOpenSuccessPurchaseWindowCommand
{
    public void Execute() => modalWindow.Open("Purchase successful");
}
