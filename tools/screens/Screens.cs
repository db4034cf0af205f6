/*
 * Lists the screens to be pictured as recipes: a name, and a function that opens a game on a given
 * device and brings it there. Lobby and Episode build most recipes from a starting place, an
 * optional saved game and the actions to play; Played then performs the actions and lets the game
 * run on for a moment. No game starts until Open is called, and each call makes a new one, which
 * the caller must dispose of. ScreenShots opens them in parallel, so a recipe must not share
 * changing state with another.
 */
using CodeBase.Ads;
using CodeBase.Lobby;
using CodeBase.Tutorial;
using CodeBase.Windows;
using DravikUIManagement;
using Infrastructure.Loader;

namespace TrinketTrail.Tools;

/// <summary>A screen's name, and how a game is brought to it on a device.</summary>
public sealed record GameScreen(string Name, Func<HeadlessOptions, TestGame> Open);

/// <summary>Every screen that <c>./dev shots</c> takes.</summary>
public static class Screens
{
    /// <summary>
    /// Game time that runs after the last action, before the picture, unless a recipe gives its
    /// own.
    /// </summary>
    private const double SettleSeconds = 1;

    /// <summary>
    /// Names serve as file names, so they must differ, and as prefixes to choose by: "lobby" also
    /// takes "lobby-shop". The "loading" entry skips Played, since any settling would carry the
    /// game past its start. The debug entries copy the device with IsDebug set, which keeps its
    /// screen size.
    /// </summary>
    public static IEnumerable<GameScreen> All =>
    [
        new("loading", device => new TestGame(device: device).Start()),
        Lobby("loading-failed", game => game.Resolve<ILoaderOverlayService>().ShowFailure()),
        Lobby("lobby", saved: new() { Episode = 4, Lives = 3, Coins = 1250 }),
        Lobby("lobby-locked-season", game => game.Tap("harvest_farm/Lock")),
        Lobby("lobby-second-season", saved: new() { Season = "harvest_farm", Episode = 7 }),
        Lobby("lobby-shop", game => game.Tap("Shop")),
        Lobby("shop-offers", game => game.Tap("Shop").Tap("life_5/Claim"), new() { Coins = 120, IsTutorialDone = _ => false }),
        Lobby("reward", game => game.Tap("Shop").Tap("compass_3/Claim"), new() { Coins = 500 }, settleSeconds: 0.6),
        Lobby("reward-flight", game => game.Tap("Shop").Tap("life_1/Claim"), new() { Coins = 500, Lives = 2 }, settleSeconds: 1.35),
        Lobby("ad-rewarded", game => game.Tap("Shop").Tap("daily_coins/Claim"), settleSeconds: 2.5),
        Lobby("ad-interstitial", game => game.Resolve<IInterstitialLauncher>().TryShow()),
        Lobby("shop-products", game => game.Tap("Shop").Tap("coins_large/Price").Tap("Cancel").Tap("OK")),
        Lobby("store", game => game.Tap("Shop").Tap("starter_pack/Price")),
        Lobby("store-bought", game => game.Tap("Shop").Tap("remove_ads/Price").Tap("StoreDialog/Buy")),
        new("debug-settings", device => Played(new TestGame(device: device with { IsDebug = true }).Start(), game => game.Tap("No ads"))),
        Episode("ad-break", "pirate_island", 4, game => game.Resolve<InterruptionBehaviour>().Execute(null)),
        Lobby("settings", game => game.Tap("Settings")),
        Lobby("not-enough-lives", game => game.Tap("Play"), new() { Lives = 0 }),
        new("debug-pause", device => Played(
            TestGame.InEpisode("pirate_island", 6, device: device with { IsDebug = true }), game => game.Tap("Pause"))),
        .. LessonScreens.All,
        Episode("episode-first", "pirate_island", 1),
        Episode("episode", "pirate_island", 6, saved: new() { Lives = 3, Coins = 1250 }),
        Episode("match", "pirate_island", 6, MakeTriple),
        Episode("win", "pirate_island", 3, Win),
        Episode("win-next-season", "pirate_island", 10, Win),
        Episode("pause", "pirate_island", 6, game => game.Tap("Pause")),
        Episode("confirm-lose-life", "pirate_island", 6, game => game.Tap("Pause").Tap("Home")),
        Episode("message", "pirate_island", 6, game => game.Tap("Pause").Tap("Restart"), new() { Lives = 1 }),
        Episode("shop-window", "pirate_island", 6, game => game.Resolve<IWindowsService>()
            .OpenInCurrentLayer<WindowShopScroll, ShopPayload>(new(ShopPackFocus.None))),
        Lobby("waiting", game => game.Resolve<IWaitingScreenService>()
            .Open(new WaitingScreenConfiguration.Builder().SetWithCloseButton(0).Build())),
        Episode("boosters-locked", "pirate_island", 2, game => game.Tap("Magnet"),
            new() { IsTutorialDone = step => step is not TutorialBoostersConfig }),
        Episode("boosters-hint", "pirate_island", 6, game => game.Tap("Compass").RunSeconds(9.2)),
        Episode("boosters-free-compass", "harvest_farm", 2, game => game.RunSeconds(10), new() { Boosters = 0 }),
        Episode("out-of-slots", "pirate_island", 6, game => new Bot(game).RunOutOfSlots()),
        Episode("out-of-slots-broke", "pirate_island", 6, game => new Bot(game).RunOutOfSlots(), new() { Coins = 0, Boosters = 0 }),
        Episode("out-of-time", "harvest_farm", 2, game => game.RunOutOfTime()),
    ];

    /// <summary>
    /// A different settleSeconds catches a passing moment: "reward" stops 0.6 seconds after the tap
    /// on Claim, "reward-flight" 1.35.
    /// </summary>
    private static GameScreen Lobby(
        string name, Action<TestGame>? play = null, SavedGame? saved = null, double settleSeconds = SettleSeconds) =>
        new(name, device => Played(TestGame.InLobby(saved, device), play, settleSeconds));

    /// <summary>
    /// There is no settling time to choose here, so a screen that needs longer runs it in play:
    /// "boosters-hint" runs 9.2 seconds after its tap and then the usual 1, which makes 10.2.
    /// LessonScreens builds its screens with this too.
    /// </summary>
    public static GameScreen Episode(string name, string season, int episode, Action<TestGame>? play = null, SavedGame? saved = null) =>
        new(name, device => Played(TestGame.InEpisode(season, episode, saved, device), play));

    private static void MakeTriple(TestGame game)
    {
        var bot = new Bot(game);
        // Distinct goal IDs in the order in which they are met on the field. The level must have
        // at least three, or the indexing below throws.
        var ids = bot.ItemsOnField.Where(item => item.Model.IsGoal).Select(item => item.Model.Id).Distinct().ToList();
        // Two other items go between the first and second ids[0], and its third comes last, so the
        // settling time follows the pick that completes the triple.
        bot.Collect(ids[1], ids[0], ids[2], ids[0], ids[0]);
    }

    /// <summary>
    /// The bot plays on until Next is on the screen, so the picture has the button in it.
    /// </summary>
    private static void Win(TestGame game) => new Bot(game).PlayUntil(() => game.Shows("Next"));

    /// <summary>
    /// The actions come first and the settling after, so the time counts from the end of the last
    /// action. With no actions the game only settles. It is returned still open, for the caller to
    /// picture.
    /// </summary>
    private static TestGame Played(TestGame game, Action<TestGame>? play, double settleSeconds = SettleSeconds)
    {
        play?.Invoke(game);
        game.RunSeconds(settleSeconds);
        return game;
    }
}
