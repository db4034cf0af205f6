using CodeBase.Utils;
using R3;
using static CodeBase.Utils.Kit;

namespace CodeBase.Lobby.Views;

/// <summary>A season's card: its name on a ribbon, its picture, the episode dots, and a play button or a lock.</summary>
public sealed class SeasonView : Component
{
    private const float PreviewWidth = 900;
    private const float PreviewHeight = 620;

    public Text SeasonText { get; } = Label(size: 58).Named("SeasonText");

    /// <summary>It lies on <see cref="SeasonUnlockBubble"/>, which is shown and hidden for it.</summary>
    public Text SeasonUnlockText { get; } = Paragraph().Inked();

    public RectNode SeasonUnlockBubble { get; }

    public Button ButtonPlay { get; } = Button("Play", Theme.Primary);

    /// <summary>The whole picture of a locked season takes the press.</summary>
    public Button ButtonLock { get; } =
        Pressable("Lock", Group("Padlock", Icon(Art.Lock, 230).CenteredAt(Alignment.Center, y: -50))).Fill();

    public Box Locker { get; } = Solid(Theme.Navy with { A = 0.6f }).Named("Locker").Fill();

    public Image PreviewImage { get; } = Group("Preview").Sized(PreviewWidth, PreviewHeight).Add(new Image());

    public RectNode EpisodeBulletsContainer { get; } = Row().Named("Bullets").Spaced(0).Flexible(2);

    /// <summary>The dot that is copied into <see cref="EpisodeBulletsContainer"/> once for each episode.</summary>
    public Template EpisodeBulletViewPrefab { get; } = new("Bullet", () => EpisodeBulletView.Build().Node);

    /// <summary>The card's click and timer subscriptions, which end with it.</summary>
    public CompositeDisposable CompositeDisposable { get; } = [];

    private SeasonView() => SeasonUnlockBubble = Bubble(withTail: false, SeasonUnlockText).Named("UnlockText").Wide(760);

    public static Node Build()
    {
        var view = new SeasonView();
        view.PreviewImage.WithChildren(
            view.Locker,
            view.ButtonLock,
            view.SeasonUnlockBubble.At(Alignment.Top, y: -50).With(new CanvasGroup { BlocksPointer = false }));

        var framed = Column(view.PreviewImage).Named("Frame").Padded(Theme.OutlineWidth)
            .With(new Box { Color = Theme.Ink, CornerRadius = 2 * Theme.OutlineWidth });
        var card = Card(framed, Row(view.EpisodeBulletsContainer, view.ButtonPlay))
            .Padded(new Insets(34, 66, 34, 42)).Wide(PreviewWidth + 80)
            .WithChildren(Ribbon(view.SeasonText, width: 940).CenteredAt(Alignment.Top, y: -14));

        // The padding is the room that the ribbon takes above the card.
        return Column(card).Padded(new Insets(0, 64, 0, 8)).With(view);
    }

    protected override void OnDestroy() => CompositeDisposable.Dispose();
}
