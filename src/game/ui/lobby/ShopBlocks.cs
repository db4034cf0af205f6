using CodeBase.GameCore;

namespace CodeBase.Lobby;

/// <summary>Scrolls the shop to one of its blocks, which are children of the scroll view's content.</summary>
public sealed class ShopBlocks(RectNode coins, RectNode lives, RectNode boostersExchange) : Component
{
    private const float ScrollSeconds = 0.2f;
    private const float TopPosition = 1;

    private Tween? _tween;

    public RectNode Coins => coins;

    public RectNode Lives => lives;

    public RectNode BoostersExchange => boostersExchange;

    public void FocusPack(ScrollView scroll, ShopPackFocus focus)
    {
        KillTween();
        EnsureAllRectsValuesSetupProperly();
        if (!Enum.IsDefined(focus))
        {
            scroll.NormalizedPosition = TopPosition;
        }

        var target = focus switch
        {
            ShopPackFocus.Coins => scroll.GetNormalizedYToCenterSlot(coins),
            ShopPackFocus.Lives => scroll.GetNormalizedYToCenterSlot(lives),
            ShopPackFocus.BoostersExchange => scroll.GetNormalizedYToCenterSlot(boostersExchange),
            _ => TopPosition,
        };
        _tween = Wait.Tween(() => scroll.NormalizedPosition, position => scroll.NormalizedPosition = position, target, ScrollSeconds);
    }

    public void KillTween() => _tween?.Kill();

    public void EnsureAllRectsValuesSetupProperly() => Engine.Layout.ForceUpdate();
}
