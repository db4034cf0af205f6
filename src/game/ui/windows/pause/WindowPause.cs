/*
 * Builds the pause dialog and leaves the behaviour of its three main buttons to a presenter. The
 * presenter puts its subscriptions into this window's container, which is disposed on destruction.
 */
using CodeBase.DebugMode;
using CodeBase.Utils;
using DravikUIManagement;
using R3;
using static CodeBase.Utils.Kit;

namespace CodeBase.Windows;

/// <summary>The window of a paused episode: the device's switches, and the ways to go on, start again or leave.</summary>
public sealed class WindowPause : Window
{
    public TextButtonView ButtonHome { get; private set; } = null!;

    public TextButtonView ButtonRestart { get; private set; } = null!;

    public TextButtonView ButtonResume { get; private set; } = null!;

    public CompositeDisposable Disposable { get; } = [];

    public static Node Template() => Dialog<WindowPause>("Pause", window =>
    [
        WindowSettings.Toggles(),
        window.ButtonResume = TextButton("Resume", Theme.Primary, Art.Play),
        Row(window.ButtonRestart = TextButton("Restart", icon: Art.Restart), window.ButtonHome = TextButton("Home", icon: Art.Home)),
        Button("Find all", Theme.Calm, Art.Compass).Does(new CheatFindAllItemsButton()),
    ]);

    /// <summary>
    /// The presenter reads the button properties in its constructor, so Template must have assigned
    /// them before this runs.
    /// </summary>
    [Inject]
    public void Construct(Context context) => context.Instantiate<PauseWindowPresenter>(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Ends the presenter's subscriptions, and with them its hold on the buttons.
        Disposable.Dispose();
    }
}
