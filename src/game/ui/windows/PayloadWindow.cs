namespace DravikUIManagement;

/// <summary>A window that is opened with a payload.</summary>
public abstract class PayloadWindow<TPayload> : BaseWindow
{
    public void Open(TPayload payload, Action? onComplete)
    {
        OnOpening(payload);
        PlayOpening(onComplete);
    }

    protected virtual void OnOpening(TPayload payload)
    {
    }
}
