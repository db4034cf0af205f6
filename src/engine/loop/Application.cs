using R3;

namespace TrinketTrail.Engine;

/// <summary>What happens to the program as a whole.</summary>
public sealed class Application(FrameLoop loop)
{
    private readonly Subject<bool> _focusChanged = new();
    private readonly Subject<Unit> _quitting = new();

    public bool HasFocus { get; private set; } = true;

    public Observable<bool> FocusChanged => _focusChanged;

    /// <summary>Raised once, while every context is still alive.</summary>
    public Observable<Unit> Quitting => _quitting;

    /// <summary>For the host: the game hears of the change at the start of the next frame.</summary>
    public void PostFocus(bool hasFocus) => loop.Post(() =>
    {
        if (HasFocus != hasFocus)
        {
            HasFocus = hasFocus;
            _focusChanged.OnNext(hasFocus);
        }
    });

    internal void AnnounceQuit() => _quitting.OnNext(Unit.Default);
}
