using CodeBase.UserData;
using CodeBase.Valuables;
using CodeBase.Windows;
using DravikUIManagement;

namespace CodeBase.GameCore;

public interface IRestartButtonHandler
{
    /// <summary><paramref name="onNotEnoughLivesCommand"/> goes unread: the player is told, and stays.</summary>
    void Execute(ExitReason exitReason, IConfirmLoseCommand? onNotEnoughLivesCommand);
}

/// <summary>Asks the player to confirm a restart, if a life would be left to play with.</summary>
public sealed class RestartButtonHandler(
    IUserDataProvider<ValuableStorage<CurrencyType>> currencies,
    IWindowsService windows,
    IConfirmLoseCommandFactory commands,
    IModalWindowOpener messages) : IRestartButtonHandler
{
    private const int LivesNeeded = 2;

    public void Execute(ExitReason exitReason, IConfirmLoseCommand? onNotEnoughLivesCommand)
    {
        if (currencies.Data.GetAmount(CurrencyType.Life) < LivesNeeded)
        {
            messages.Open("Not Enough Lives");
            return;
        }

        var restart = commands.Create<ConfirmRestartCommand>(exitReason, chargeLife: true);
        windows.OpenInHigherLayer<WindowConfirmLoseLife, WindowConfirmLoseLife.Payload>(new(restart));
    }
}
