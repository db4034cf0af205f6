namespace CodeBase.GameCore;

public interface IConfirmLoseCommandFactory
{
    T Create<T>(ExitReason exitReason, bool chargeLife)
        where T : IConfirmLoseCommand;
}

/// <summary>Makes a command for one use, with its services injected.</summary>
public sealed class ConfirmLoseCommandFactory(Context context) : IConfirmLoseCommandFactory
{
    public T Create<T>(ExitReason exitReason, bool chargeLife)
        where T : IConfirmLoseCommand => context.Instantiate<T>(exitReason, chargeLife);
}
