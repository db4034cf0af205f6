using CodeBase.Lobby;
using CodeBase.Utils;
using DravikUIManagement;
using static CodeBase.Utils.Kit;

namespace CodeBase.Windows;

public sealed record ShopPayload(ShopPackFocus ShopPackFocus);

/// <summary>The shop as a window, scrolled to the block that the player came for.</summary>
public sealed class WindowShopScroll(ScrollView scrollRect, ShopBlocks shopBlocks) : PayloadWindow<ShopPayload>
{
    private const float PanelWidth = ShopList.BlockWidth + 2 * Theme.Margin;

    /// <summary>Leaves the counters in sight above the panel, and the banner below it.</summary>
    private static readonly Insets PanelMargins = new(0, 250, 0, 210);

    public static Node Template()
    {
        var list = ShopList.Build(out var blocks);
        var close = Kit.CloseButton();
        var panel = Panel(list, Ribbon(Title("Shop")).CenteredAt(Alignment.Top, y: -4), close.CenteredAt(Alignment.TopRight, -34, -26))
            .Padded(new Insets(0, 84, 0, 44));
        return Group("Window", Safe(Column(panel.Wide(PanelWidth).Flexible()).Fill(PanelMargins)))
            .Stretch().With(new WindowShopScroll(list, blocks) { CloseButton = close });
    }

    protected override void OnOpening(ShopPayload payload) => FocusOnceLaidOut(payload.ShopPackFocus).Forget();

    private async Task FocusOnceLaidOut(ShopPackFocus focus)
    {
        await Wait.NextFrame();
        shopBlocks.FocusPack(scrollRect, focus);
    }
}
