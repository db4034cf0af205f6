namespace DravikUIManagement;

/// <summary>A window that is opened without data.</summary>
public abstract class Window : BaseWindow
{
    public void Open(Action? onComplete)
    {
        OnOpening();
        PlayOpening(onComplete);
    }

    protected virtual void OnOpening()
    {
    }
}
