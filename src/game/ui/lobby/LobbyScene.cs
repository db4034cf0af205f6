/*
 * Builds the lobby's node tree from the inside out and returns its root. The top bar, the two
 * screens and the bottom bar are made first, then stacked in the safe area, which goes on the
 * canvas. The components that need those finished parts come last, and the same instances are
 * handed to the installer, so injected services act on the nodes built here.
 */
using CodeBase.Lobby.Views;
using CodeBase.Utils;
using CodeBase.Valuables;
using CodeBase.Windows;
using static CodeBase.Utils.Kit;

namespace CodeBase.Lobby;

/// <summary>The lobby: from the top, the counters, the season cards or the shop, the two tabs, and room for the banner.</summary>
public static class LobbyScene
{
    private const float CounterWidth = 310;

    public static Node Build()
    {
        var counters = new ValuablesViewsProvider(CounterWidth);
        var topBar = Row(counters.Coins, Spacer(12), counters.Lives, Spacer(), IconButton(Art.Settings).With(new ButtonSettingsLobby()));

        var cards = ScrollColumn();
        var home = cards.Named("HomeScreen").Fill().With(new SeasonsListScreen(cards)).Node.Add(new LobbyScreenHome());
        var offers = ShopList.Build(out var blocks);
        // The shop starts hidden, as the home tab is the one that LobbyScreenToggles turns on in
        // its Awake.
        var shop = offers.Named("ShopScreen").Fill().Hidden().Node.Add(new LobbyScreenShop(offers, blocks));

        var tabs = new ToggleGroup();
        var (homeTab, shopTab) = (Tab("Home", Art.Home, tabs), Tab("Shop", Art.Shop, tabs));
        // LobbyBannerSpaceController changes this element's minimum height while the lobby runs.
        // The flexible screens between the bars give up the height that it takes.
        var bannerSpace = Group("BannerSpace").Add(new LayoutElement());
        var bottomBar = Column(Row(homeTab, shopTab).Padded(new Insets(Theme.Margin, 26, Theme.Margin, 22)), bannerSpace).Spaced(0);

        var safeArea = Safe(Column(
            OnBlue(topBar.Named("TopBar").Padded(new Insets(68, 22, Theme.Margin, 28)), Alignment.Top),
            Group("Screens", home, shop).Flexible(),
            OnBlue(bottomBar.Named("BottomBar"), Alignment.Bottom)).Spaced(0).Fill());
        var canvas = RootCanvas("Canvas", SortingLayer.HUD, Backdrop(), safeArea);
        canvas.Camera = new Node("Camera").Add(new Camera { Background = Theme.Blue });

        var elements = new LobbyUIElementsProvider(canvas.RectNode, bannerSpace, safeArea);
        var toggles = new LobbyScreenToggles(homeTab, shopTab, home, shop);
        return new Node()
            .With(new SceneContext(new LobbySceneInstaller(counters, elements, toggles)))
            .WithChildren(canvas.Camera, canvas.With(elements, toggles));
    }
}
