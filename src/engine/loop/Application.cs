using R3;

namespace TrinketTrail.Engine;

/// <summary>What happens to the program as a whole.</summary>
public sealed class Application(FrameLoop loop, Preferences preferences, string dataFolder)
{
    private readonly Subject<bool> _focusChanged = new();
    private readonly Subject<Unit> _quitting = new();

    /// <summary>The folder for what outlives the run.</summary>
    public string DataFolder => dataFolder;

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
            if (!hasFocus)
            {
                // Last, so that what the listeners have just stored is on disk too.
                preferences.Flush();
            }
        }
    });

    internal void AnnounceQuit() => _quitting.OnNext(Unit.Default);
}
