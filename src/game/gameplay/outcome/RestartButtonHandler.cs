namespace CodeBase.GameCore;

public interface IRestartButtonHandler
{
    void Execute(ExitReason exitReason);
}
