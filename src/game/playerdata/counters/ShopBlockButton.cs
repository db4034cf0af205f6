/*
 * Takes the player to the shop block that a subclass fixes in its constructor. Execute reads the
 * game state at the moment of the press, so the same button works in both scenes; in any other
 * state it does nothing.
 */
using CodeBase.Lobby;
using CodeBase.Windows;
using Dravik.Core;
using DravikUIManagement;
using Infrastructure;

namespace CodeBase.Valuables;

/// <summary>Leads to one block of the shop: in a window during an episode, and on its tab in the lobby.</summary>
public abstract class ShopBlockButton(ShopPackFocus focus) : ActionButton
{
    private IWindowsService _windows = null!;
    private IGameStateMachine _machine = null!;
    private Context _context = null!;

    /// <summary>
    /// Must run before the first press, as the fields are null until then.
    /// </summary>
    [Inject]
    public void Construct(IWindowsService windows, IGameStateMachine machine, Context context) =>
        (_windows, _machine, _context) = (windows, machine, context);

    protected override void Execute()
    {
        if (_machine.CurrentState is GameSceneState)
        {
            _windows.OpenInHigherLayer<WindowShopScroll, ShopPayload>(new(focus));
        }
        else if (_machine.CurrentState is LobbySceneState)
        {
            _windows.ForceCloseAllOpenWindowsImmediately();
            // Resolved only in this branch, so an episode's context need not supply it.
            _context.Resolve<LobbyScreenToggles>().ForceOpenShop(focus);
        }
    }
}

public sealed class CoinsButton() : ShopBlockButton(ShopPackFocus.Coins);

public sealed class WindowExchangeLivesOpener() : ShopBlockButton(ShopPackFocus.Lives);
