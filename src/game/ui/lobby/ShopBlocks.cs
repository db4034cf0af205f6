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
        if (!Enum.IsDefined(focus))
        {
            scroll.NormalizedPosition = TopPosition;
        }

        // Measured at the tween's first step: by then the cards of a shop that has only just been shown have filled in or gone.
        var (from, target) = (scroll.NormalizedPosition, new Lazy<float>(() => PositionOf(scroll, focus)));
        _tween = Wait.Tween(() => 0f, share => scroll.NormalizedPosition = float.Lerp(from, target.Value, share), 1f, ScrollSeconds);
    }

    public void KillTween() => _tween?.Kill();

    public void EnsureAllRectsValuesSetupProperly() => Engine.Layout.ForceUpdate();

    private float PositionOf(ScrollView scroll, ShopPackFocus focus)
    {
        EnsureAllRectsValuesSetupProperly();
        return focus switch
        {
            ShopPackFocus.Coins => scroll.GetNormalizedYToCenterSlot(coins),
            ShopPackFocus.Lives => scroll.GetNormalizedYToCenterSlot(lives),
            ShopPackFocus.BoostersExchange => scroll.GetNormalizedYToCenterSlot(boostersExchange),
            _ => TopPosition,
        };
    }
}
