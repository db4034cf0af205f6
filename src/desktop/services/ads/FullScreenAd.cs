/*
 * Builds a full-screen ad, counts its time and tells the outcome through two events. Create
 * assembles the canvas and adds the component; Awake captures input and holds game time for as
 * long as the component lives; Update advances the clock, redraws and decides whether the ad ends.
 * Show derives the whole picture from the seconds passed, and Close is shared by the button,
 * Escape and the timer. Watched, if it is raised, comes before Closed.
 */
using CodeBase.Utils;
using R3;
using static CodeBase.Utils.Kit;

namespace TrinketTrail.Desktop;

/// <summary>
/// A house ad over the whole screen. It takes all input and holds game time still, so it counts and moves by real time.
/// A rewarded one can be closed at once and goes by itself once watched; an interstitial stays until it is closed.
/// </summary>
public sealed class FullScreenAd : Component, IUpdatable
{
    private const float InterstitialSeconds = 2;
    private const float RewardedSeconds = 5;

    /// <summary>How long a watched video stays to say so.</summary>
    private const float FarewellSeconds = 0.7f;
    private const float RaysDegreesPerSecond = 12;
    private const float SwayRadiansPerSecond = 2.4f;

    private readonly bool _isRewarded;
    private readonly Button _close = CloseButton().Named("CloseAd");
    private readonly Text _status = Label();
    private readonly Box _progress = Solid(Theme.Gold, cornerRadius: 14);
    private readonly Image _rays = Icon(Art.Rays, 1500).Tinted(Color.White.WithAlpha(0.3f));
    private readonly Image _picture;
    private InputCapture _input = null!;
    private float _seconds;
    /// <summary>
    /// Starts at -1, which no count equals, so that the first Show sets the text and the button.
    /// </summary>
    private int _shownSecondsLeft = -1;
    private bool _isClosed;

    private FullScreenAd(HouseAd ad, bool isRewarded) => (_picture, _isRewarded) = (Icon(ad.Picture, 560), isRewarded);

    internal event Action? Watched;

    internal event Action? Closed;

    internal bool WasWatched { get; private set; }

    /// <summary>
    /// Seconds until a rewarded ad counts as watched, or until an interstitial may be closed.
    /// </summary>
    private float Length => _isRewarded ? RewardedSeconds : InterstitialSeconds;

    public void Update()
    {
        // A stall, or a minimised window, is not time spent watching.
        _seconds += MathF.Min(Engine.Loop.UnscaledDeltaTime, FrameLoop.MaxDeltaSeconds);
        Show();
        // An ad closed early earns nothing. WasWatched is set before the event, so its handlers
        // already see it and it is raised once.
        if (_isRewarded && !WasWatched && !_isClosed && _seconds >= Length)
        {
            WasWatched = true;
            Watched?.Invoke();
        }

        // Escape works only while the button shows, so not in an interstitial's first 2 seconds. A
        // watched rewarded ad closes by itself at 5 + 0.7 = 5.7 seconds.
        if ((_close.Node.Active && _input.KeyWentDown(Key.Escape)) || (WasWatched && _seconds >= Length + FarewellSeconds))
        {
            Close();
        }
    }

    internal static FullScreenAd Create(HouseAd house, bool isRewarded)
    {
        var ad = new FullScreenAd(house, isRewarded);
        var glow = Icon(Art.Glow, 1100).Tinted(Color.White.WithAlpha(0.55f));
        var stage = Group("Stage", ad._rays.At(Alignment.Center), glow.At(Alignment.Center), ad._picture.At(Alignment.Center));
        var track = Solid(Color.Black.WithAlpha(0.35f), cornerRadius: 14).WithChildren(ad._progress.Fill());
        var canvas = RootCanvas(
            isRewarded ? "RewardedAd" : "InterstitialAd",
            SortingLayer.Top,
            Solid(house.Ground).Fill(),
            Safe(
                stage.At(Alignment.Center, y: 40),
                Icon(Art.Logo, 480).Tall(320).At(Alignment.Top, y: -170),
                Column(Label(house.Headline, Theme.HeadlineSize), Paragraph(house.Tagline, 56)).Wide(900).At(Alignment.Center, y: -480),
                Column(ad._status, track.Tall(28)).Wide(760).At(Alignment.Bottom, y: 90),
                HouseAd.TestMark(Theme.TextSize).At(Alignment.TopLeft, Theme.Margin, -56),
                ad._close.At(Alignment.TopRight, -Theme.Margin, -Theme.Margin)));
        canvas.SortingOrder = short.MaxValue;
        return canvas.Node.Add(ad);
    }

    protected override void Awake()
    {
        _input = Engine.Input.Capture(Node).AddTo(this);
        Engine.Loop.HoldGameTime().AddTo(this);
        _close.Clicked.Subscribe(_ => Close()).AddTo(this);
        // Hides an interstitial's button and sets the status at once, without waiting for the
        // first Update.
        Show();
    }

    private void Show()
    {
        // Runs from -1 to 1, tilting the picture up to 7 degrees either way. Its square swells the
        // picture from 1 to 1.06 at both ends of a swing.
        var sway = MathF.Sin(_seconds * SwayRadiansPerSecond);
        _rays.Node.LocalRotation = -_seconds * RaysDegreesPerSecond;
        _picture.Node.LocalRotation = sway * 7;
        _picture.Node.LocalScale = new(1 + sway * sway * 0.06f);
        _progress.RectNode.AnchorMax = new(MathF.Min(_seconds / Length, 1), 1);

        // Rounded up, so 0 appears only when the full time has passed: a rewarded ad shows 1 at
        // 4.2 seconds and 0 at 5.
        var secondsLeft = Math.Max((int)MathF.Ceiling(Length - _seconds), 0);
        if (secondsLeft != _shownSecondsLeft)
        {
            _shownSecondsLeft = secondsLeft;
            _close.Node.Active = _isRewarded || secondsLeft == 0;
            _status.Value = (_isRewarded, secondsLeft) switch
            {
                (true, 0) => "Reward earned!",
                (true, _) => $"Reward in {secondsLeft}",
                (false, 0) => "Thanks for watching!",
                (false, _) => $"You can close this in {secondsLeft}",
            };
        }
    }

    private void Close()
    {
        if (!_isClosed)
        {
            // Set before the node is destroyed and the event raised, so that a second call, even
            // from a handler, does nothing.
            _isClosed = true;
            Node.Destroy();
            Closed?.Invoke();
        }
    }
}
