using R3;

namespace CodeBase.Lobby;

/// <summary>Shows the screen of the tab that is on.</summary>
public sealed class LobbyScreenToggles(Toggle homeToggle, Toggle shopToggle, LobbyScreenHome home, LobbyScreenShop shop) : Component
{
    private LobbyScreen? _current;
    private bool _isForcing;

    public void OpenShop(ShopPackFocus focus) => OpenScreen(shop, new LobbyScreenShopPayload(focus));

    /// <summary>Switches to the shop tab from code.</summary>
    public void ForceOpenShop(ShopPackFocus focus)
    {
        _isForcing = true;
        shopToggle.IsOn = true;
        OpenShop(focus);
        _isForcing = false;
    }

    public void OpenScreen<T>(LobbyScreenPayloaded<T> screen, T payload)
        where T : ILobbyScreenPayload
    {
        _current?.Exit();
        screen.Enter(payload);
        _current = screen;
    }

    protected override void Awake()
    {
        homeToggle.IsOn = true;
        shop.Exit();
        _current = home;

        // The toggle that goes off reports first, so the screen of the one that goes on is entered last.
        homeToggle.ValueChanged.Subscribe(_ => OpenScreen(home, new LobbyScreenEmptyPayload())).AddTo(this);
        shopToggle.ValueChanged.Where(_ => !_isForcing).Subscribe(_ => OpenShop(ShopPackFocus.None)).AddTo(this);
    }
}
