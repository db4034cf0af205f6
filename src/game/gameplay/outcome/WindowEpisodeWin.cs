/*
 * Builds the window shown after a win and leaves its behaviour to a presenter. Template lays out
 * the panel, stores the widgets the presenter needs in properties and adds the particle effects.
 * Each opening makes a WindowEpisodeWinPresenter from the payload and runs its Setup; once the
 * opening animation is over, the presenter plays the reward and later brings in Home and Next. The
 * presenter puts its subscriptions into this window's CompositeDisposable, so destroying the
 * window ends them.
 */
using CodeBase.Utils;
using DravikUIManagement;
using R3;
using static CodeBase.Utils.Kit;

namespace CodeBase.GameCore;

/// <param name="NextSeasonId">Has a meaning only when the win unlocked that season.</param>
public readonly record struct WinEpisodePayload(bool WithUnlockNextSeason, string NextSeasonId);

/// <summary>Shows the reward of a win, offers to double it, and leads on or home.</summary>
public sealed class WindowEpisodeWin : PayloadWindow<WinEpisodePayload>
{
    private Context _context = null!;
    /// <summary>
    /// Null until OnOpening has run, so OnDestroy has to allow for a window that was never opened.
    /// </summary>
    private WindowEpisodeWinPresenter? _presenter;

    public TextButtonView RVButton { get; private set; } = null!;

    public TextButtonView NextButton { get; private set; } = null!;

    public TextButtonView HomeButton { get; private set; } = null!;

    public Text RewardTextView { get; private set; } = null!;

    public Text NextSeasonInfo { get; private set; } = null!;

    /// <summary>
    /// One alpha for both buttons, so that they fade in as one. The presenter keeps the node
    /// inactive until the reward has played.
    /// </summary>
    public CanvasGroup HomeAndNextButtonsHolder { get; private set; } = null!;

    /// <summary>What an opening leaves running: the presenter's subscriptions and its offer. It ends with the window.</summary>
    public CompositeDisposable CompositeDisposable { get; } = [];

    public static Node Template() => FullScreenWindow<WindowEpisodeWin>(window =>
    {
        window.ClosableFromUser = false;
        var panel = Panel(
            Trophy(),
            window.NextSeasonInfo = Label(size: 54),
            Card(
                Label("Reward", Theme.TextSize).Inked(Theme.SoftInk),
                Row(Icon(Art.Coin, 132), window.RewardTextView = Label(size: Theme.HeadlineSize).Inked())).Spaced(4),
            window.RVButton = TextButton("Double it", Theme.Calm, Art.Video));
        // The button row is shifted down by its own height plus a margin, so it hangs below the
        // panel's bottom edge instead of taking room inside it.
        panel.Padded(new Insets(64, 120, 64, 80)).Wide(Theme.DialogWidth).At(Alignment.Center, y: 70).WithChildren(
            Ribbon(Title("Well done!"), width: 800).CenteredAt(Alignment.Top, y: -4),
            window.HomeAndNextButtonsHolder = Row(
                window.HomeButton = TextButton("Home", icon: Art.Home).Wide(350),
                window.NextButton = TextButton("Next Episode", Theme.Primary).Named("Next"))
                .Named("HomeAndNext").DockBottom(Theme.ButtonHeight, y: -Theme.ButtonHeight - Theme.Margin).Add(new CanvasGroup()));
        // The two shots mirror each other: 55 to 85 degrees leans right from the left corner, 95
        // to 125 leans left from the right one. Each emits 160 a second for 0.45 seconds, about 72
        // pieces.
        return [panel, Confetti(Alignment.BottomLeft, (55, 85)), Confetti(Alignment.BottomRight, (95, 125)), Drizzle()];
    });

    [Inject]
    public void Construct(Context context) => _context = context;

    protected override void OnOpening(WinEpisodePayload payload)
    {
        // The window and the payload are passed by hand; the context supplies the presenter's
        // other arguments.
        _presenter = _context.Instantiate<WindowEpisodeWinPresenter>(this, payload);
        _presenter.Setup();
    }

    protected override void OnOpenAnimFinishedAndTouchUnlocked() => _presenter!.OnOpenAnimFinished().Forget();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _presenter?.KillAppearance();
        CompositeDisposable.Dispose();
    }

    /// <summary>
    /// The height is fixed at 430, less than the rays' 620 and the glow's 520, so both spill past
    /// the group. With 6 twinkles a second living 0.6 to 0.9 seconds, about four or five show at a
    /// time.
    /// </summary>
    private static RectNode Trophy() => Group(
        "Trophy",
        Icon(Art.Rays, 620).Tinted(Theme.Gold.WithAlpha(0.55f)).At(Alignment.Center).With(new ConstantRotation { Speed = -0.3f }),
        Icon(Art.Glow, 520).Tinted(Theme.Cream).At(Alignment.Center),
        Star(-250, -30, 18),
        Star(250, -30, -18),
        Icon(Art.Trophy, 350).At(Alignment.Center),
        Group("Twinkles").With(new ParticleSystem
        {
            SpritePath = Art.Sparkle,
            PerSecond = 6,
            LifeSeconds = (0.6f, 0.9f),
            Size = (20, 36),
            Growth = 2.4f,
            Spin = (-90, 90),
            Spread = new(320, 170),
        })).Tall(430);

    private static Image Star(float x, float y, float degrees)
    {
        var star = Icon(Art.Star, 160).At(Alignment.Center, x, y);
        star.Node.LocalRotation = degrees;
        return star;
    }

    /// <summary>One shot from a lower corner of the screen.</summary>
    private static RectNode Confetti(Alignment corner, (float, float) direction) => Group("Confetti").At(corner).With(new ParticleSystem
    {
        SpritePath = Art.Confetti,
        PerSecond = 160,
        EmissionSeconds = 0.45f,
        LifeSeconds = (2, 3.2f),
        Speed = (2200, 5200),
        Direction = direction,
        Size = (26, 46),
        Spin = (-540, 540),
        Gravity = new(0, -1000),
        Drag = 2.4f,
        Colors = ConfettiColors(),
    });

    /// <summary>
    /// Falls around 270 degrees, straight down, from 40 above the top edge. At 9 a second and 4 to
    /// 7 seconds of life, roughly 50 pieces are in the air once it has settled.
    /// </summary>
    private static RectNode Drizzle() => Group("Drizzle").At(Alignment.Top, y: 40).With(new ParticleSystem
    {
        SpritePath = Art.Confetti,
        PerSecond = 9,
        LifeSeconds = (4, 7),
        Speed = (160, 320),
        Direction = (250, 290),
        Size = (22, 38),
        Spin = (-240, 240),
        Spread = new(700, 0),
        Colors = ConfettiColors(),
    });

    private static Color[] ConfettiColors() => [Theme.Gold, Theme.Red, Theme.Green, Theme.Sky, Theme.Cream];
}
