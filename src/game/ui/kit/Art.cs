/*
 * Names pictures by resource path, so that templates need not repeat the strings. The constants go
 * to helpers such as Icon and IconButton; the latter also turns the last part of the path into the
 * name of the button's object, so changing a path renames that object too. The hand comes with its
 * fingertip as a pivot in shares of the picture, 0.41 across and 0.95 up, which has to change
 * along with the picture. Some pictures, such as the panel and the knob, have their paths in Kit
 * instead.
 */
namespace CodeBase.Utils;

/// <summary>The resource paths of the interface's pictures.</summary>
public static class Art
{
    // Valuables and boosters.
    public const string Coin = "UI/coin";
    public const string CoinsSmall = "UI/coins_small";
    public const string CoinsMedium = "UI/coins_medium";
    public const string CoinsLarge = "UI/coins_large";
    public const string Heart = "UI/heart";
    public const string BrokenHeart = "UI/broken_heart";
    public const string Compass = "UI/compass";
    public const string Undo = "UI/undo";
    public const string Magnet = "UI/magnet";
    public const string Broom = "UI/broom";

    // Offers and progress.
    public const string Lock = "UI/lock";
    public const string Video = "UI/video";
    public const string NoAds = "UI/no_ads";
    public const string Gift = "UI/gift";
    public const string Star = "UI/star";
    public const string Trophy = "UI/trophy";
    public const string Clock = "UI/clock";
    public const string Hourglass = "UI/hourglass";
    public const string Shop = "UI/shop";
    public const string CheckBadge = "UI/check_badge";

    // White signs for buttons.
    public const string Pause = "UI/pause";
    public const string Back = "UI/back";
    /// <summary>
    /// CloseButton draws it at 108 * 0.64, about 69 units.
    /// </summary>
    public const string Close = "UI/close";
    public const string Check = "UI/check";
    public const string Plus = "UI/plus";
    public const string Play = "UI/play";
    public const string Restart = "UI/restart";
    public const string Home = "UI/home";
    public const string Settings = "UI/settings";
    public const string Sound = "UI/sound";
    public const string Music = "UI/music";
    public const string Haptic = "UI/haptic";

    // Effects; those that are white take a tint.
    public const string Rays = "UI/rays";
    public const string Glow = "UI/glow";
    public const string Sparkle = "UI/sparkle";
    public const string Ring = "UI/ring";
    public const string Confetti = "UI/confetti";
    public const string HintCircle = "UI/hint_circle";
    public const string WrongCircle = "UI/wrong_circle";
    public const string WrongCross = "UI/wrong_cross";
    /// <summary>
    /// Kit.Spinner adds a constant rotation to it.
    /// </summary>
    public const string Spinner = "UI/spinner";

    // Scenery of the screens.
    public const string Backdrop = "UI/backdrop";
    public const string Logo = "UI/logo";
    /// <summary>
    /// Bubble gives it 64 units and puts its middle 20 below the lower edge, so its top 12 units
    /// overlap the bubble.
    /// </summary>
    public const string BubbleTail = "UI/bubble_tail";

    /// <summary>Points straight up; the fingertip is at <see cref="HandTip"/>.</summary>
    public const string Hand = "UI/hand";

    /// <summary>The fingertip of <see cref="Hand"/>, as a pivot.</summary>
    public static Vector2 HandTip => new(0.41f, 0.95f);
}
