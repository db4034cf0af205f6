/*
 * Plays the lobby as a user would: each test starts a whole game at a given progress, taps nodes
 * by name or screen point, lets game time run, and reads the resulting texts, nodes and positions.
 * Time matters, because scrolling, hints and scene changes need frames before their outcome can be
 * checked. The banner test goes another way and drives the space controller directly with a banner
 * service of its own, whose size it can change.
 */
using CodeBase.Ads;
using CodeBase.Lobby;
using CodeBase.Lobby.Views;
using CodeBase.Windows;
using Infrastructure;
using R3;

namespace TrinketTrail.Tests.UI;

public sealed class LobbyTests
{
    /// <summary>
    /// All rows share one progress, episode 3 of harvest_farm. That season's ten dots therefore
    /// read two completed, one current and seven ahead, "++*.......". The pirate_island card shows
    /// no dots at all, and frost_village shows ten locked ones and a Lock in place of Play.
    /// </summary>
    [Theory]
    [InlineData("pirate_island", "Pirate Island: Episode 11", "", "Play")]
    [InlineData("harvest_farm", "Harvest Farm: Episode 3", "++*.......", "Play")]
    [InlineData("frost_village", "Frost Village", "__________", "Lock")]
    public void A_card_shows_how_far_its_season_is_played(string season, string title, string dots, string button)
    {
        using var game = TestGame.InLobby(new() { Season = "harvest_farm", Episode = 3 });
        var card = game.Find(season);

        Assert.Equal(title, card.Get<SeasonView>().SeasonText.Value);
        Assert.Equal($"preview_{season}", card.Get<SeasonView>().PreviewImage.Sprite?.Name);
        Assert.Equal(dots, string.Concat(card.AllInChildren<EpisodeBulletView>().Select(Sign)));
        Assert.Equal(button, card.AllInChildren<Button>().Single().Node.Name);

        // Exactly one look may be active in a dot, or Single throws. Locked and merely upcoming
        // dots share a look and differ only in the alpha of its colour, so below 1 gives '_' and 1
        // gives '.'.
        static char Sign(EpisodeBulletView dot) => dot.Node.Children.Single(look => look.Active).Name switch
        {
            "Completed" => '+',
            "Current" => '*',
            _ => dot.BulletLocked.Color.A < 1 ? '_' : '.',
        };
    }

    [Fact]
    public void A_lock_tells_what_opens_it_until_three_seconds_after_the_last_tap()
    {
        const string Hint = "Complete Episode 10 from Harvest Farm to Unlock";
        using var game = TestGame.InLobby();
        Assert.DoesNotContain(Hint, game.Texts);

        game.Tap("frost_village/Lock").RunSeconds(2);
        // The hint is still there 4.9 seconds after the first tap, which shows that the second tap
        // started the three seconds anew. The next 0.2 seconds bring it to 3.1 after the last tap.
        game.Tap("frost_village/Lock").RunSeconds(2.9);
        Assert.Contains(Hint, game.Texts);
        game.RunSeconds(0.2);
        Assert.DoesNotContain(Hint, game.Texts);
    }

    [Fact]
    public void A_tap_on_a_locked_card_that_only_peeks_in_brings_its_whole_text_into_view()
    {
        using var game = TestGame.InLobby();
        var list = game.Find("HomeScreen").RectNode.WorldRect;
        // A tap needs a screen point, so the middle of the list's lower edge is converted from
        // world space; five pixels inside it lies the card that only peeks in.
        var edge = game.Find("Canvas").Get<Canvas>().WorldToScreen(new(list.Center.X, list.Min.Y));

        game.Tap(edge + new Vector2(0, 5));
        game.RunSeconds(0.5);

        Assert.InRange(game.Find("harvest_farm/UnlockText").RectNode.WorldRect.Min.Y, list.Min.Y, list.Max.Y);
    }

    [Fact]
    public void Play_starts_the_cards_own_season_and_the_lobby_then_opens_on_that_card()
    {
        using var game = TestGame.InLobby(new() { Season = "harvest_farm", Episode = 3, Lives = 1 });
        game.Tap("harvest_farm/Play").RunUntilReady();

        Assert.True(game.Resolve<IOpenedEpisodeProvider>().IsEpisodeOpened(out var opened));
        Assert.Equal(new("harvest_farm", 3), opened.SeasonEpisode);

        game.Resolve<IEpisodeExit>().Exit();
        // Nothing scrolls between the return and this check, so the lobby itself must have brought
        // the card within reach.
        Assert.True(game.RunUntilReady().CanTap(game.Find("harvest_farm/Play")));
    }

    [Fact]
    public void Play_without_a_life_only_opens_a_window()
    {
        using var game = TestGame.InLobby(new() { Lives = 0 });
        game.Tap("Play").RunSeconds(1);

        // The scene is checked as well as the window, since a window alone would not show that the
        // episode stayed shut.
        Assert.Equal("Lobby", game.Scene);
        Assert.Single(game.All<WindowNotEnoughLives>());
    }

    [Fact]
    public void A_counter_opens_the_shop_tab_on_its_block_and_the_tab_itself_at_the_top()
    {
        // Blocks taller than the screen, whatever is on offer.
        using var game = TestGame.InLobby();
        // The shop is not on show yet, so the search has to include inactive nodes.
        var blocks = game.Engine.Scenes.Root.FindInChildren<ShopBlocks>(includeInactive: true)!;
        blocks.Coins.Height = blocks.Lives.Height = blocks.BoostersExchange.Height = 2000;
        var scroll = blocks.Node.FindInParents<ScrollView>()!;

        game.Tap("TopBar/Lives").RunSeconds(0.25);
        Assert.Equal(["ShopScreen", "Shop"], Shown());
        // Both points are compared on the screen, within one pixel, because the block and the
        // scroll view sit at different depths of the tree.
        Assert.Equal(game.ScreenPointOf(scroll.Node).Y, game.ScreenPointOf(blocks.Lives).Y, tolerance: 1);

        game.Tap("Home");
        Assert.Equal(["HomeScreen", "Home"], Shown());

        game.Tap("Shop").RunSeconds(0.25);
        Assert.Equal(["ShopScreen", "Shop"], Shown());
        // A normalized position of 1 is the top. The offset left by the visit to the lives block
        // must not survive.
        Assert.Equal(1, scroll.NormalizedPosition, tolerance: 0.001);

        // Joins the lobby screens found with the tabs that are on, so one comparison catches a
        // second screen, a second tab or a mismatch of the two.
        IEnumerable<string> Shown() =>
            game.All<LobbyScreen>().Concat<Component>(game.All<Toggle>().Where(tab => tab.IsOn)).Select(shown => shown.Node.Name);
    }

    [Fact]
    public void The_room_for_the_banner_only_grows_until_the_banner_is_disabled()
    {
        using var game = TestGame.InLobby(device: new() { ScreenSize = new(1350, 2400) });
        game.Engine.Screen.UnsafeEdges = new(0, 100, 0, 0);
        game.Step();
        var (elements, banner) = (game.Resolve<LobbyUIElementsProvider>(), new BannerOfAnySize());
        using var controller = new LobbyBannerSpaceController(elements, banner, game.Engine.Screen);
        // No frame runs after the controller is made, so the height has to be right at once.
        Assert.Equal(200, elements.BannerUnitsHeight);

        banner.Load(pixels: 300);
        // The smaller banner comes last on purpose: the room must keep the size that the 300
        // pixels asked for.
        banner.Load(pixels: 150);
        game.Step();
        Assert.Equal(250.43, game.Find("BannerSpace").RectNode.Height, tolerance: 0.01);

        banner.Hide();
        Assert.Equal(0, elements.BannerUnitsHeight);
    }

    /// <summary>The desktop's own banner has only one size.</summary>
    private sealed class BannerOfAnySize : IBannerService
    {
        private readonly ReactiveProperty<bool> _isEnabled = new(true);
        /// <summary>
        /// Serves as both the current and the default height, so a load changes the two together.
        /// </summary>
        private float _pixels = 150;

        public event Action? BannerLoadedWhenEnabled;

        public ReadOnlyReactiveProperty<bool> IsEnabled => _isEnabled;

        /// <summary>
        /// Shares the enabled flag, so hiding the banner also makes it report as not initialized.
        /// </summary>
        public ReadOnlyReactiveProperty<bool> IsInitialized => _isEnabled;

        public void Load(float pixels)
        {
            // Stored before the event is raised, so a handler that asks for the height gets the
            // new one.
            _pixels = pixels;
            BannerLoadedWhenEnabled?.Invoke();
        }

        public void Initialize() => Show();

        public void Show() => _isEnabled.Value = true;

        public void Hide() => _isEnabled.Value = false;

        public float CurrentBannerPixelsHeight() => _pixels;

        public float BannerDefaultPixelsHeight() => _pixels;
    }
}
