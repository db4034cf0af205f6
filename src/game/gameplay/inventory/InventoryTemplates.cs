using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace CodeBase.GameCore;

/// <summary>The look of the panel and of a match. The effects stand in a slot, so their lengths are canvas units.</summary>
public static class InventoryTemplates
{
    private const float SlotSize = 136;

    // A match: the ring spreads behind the middle icon, and the stars are in front of everything on the HUD.
    private static readonly SortKey BehindMiddleIcon = new(SortingLayer.HUD, 2);
    private static readonly SortKey InFront = new(SortingLayer.AboveHUD, 1);

    /// <summary>The wooden tray with its slots, which are given from left to right.</summary>
    public static RectNode Panel(out IReadOnlyList<RectNode> slots)
    {
        slots = [.. Enumerable.Range(0, InventoryModelBinder.SlotCount).Select(Slot)];
        return Tray(slots).Named("MatchingPanel").Fitted();
    }

    public static Node Ring() => new Node().With(new ParticleSystem
    {
        SpritePath = Art.Ring,
        Order = BehindMiddleIcon,
        Burst = 1,
        PerSecond = 5,
        EmissionSeconds = 0.25f,
        LifeSeconds = (0.45f, 0.45f),
        Size = (110, 110),
        Growth = 3.6f,
        Colors = [Theme.Gold],
    });

    public static Node Stars() => new Node().With(
        Sparkles(burst: 14, perSecond: 0, speed: (300, 900)),
        new ParticleSystem
        {
            SpritePath = Art.Star,
            Order = InFront,
            Burst = 9,
            LifeSeconds = (0.55f, 0.85f),
            Speed = (550, 1000),
            Direction = (15, 165),
            Size = (44, 72),
            Spin = (-360, 360),
            Gravity = new(0, -1700),
            Drag = 2,
            Growth = 0.6f,
        });

    /// <summary>A spinning star that leaves a trail of sparkles.</summary>
    public static Node Star()
    {
        var star = Icon(Art.Star, 112).With(new ConstantRotation { Speed = -9 });
        var lifted = new Canvas { OverrideSorting = true, SortingLayer = SortingLayer.AboveHUD, SortingOrder = 2, TakesPointer = false };
        var trail = Sparkles(burst: 0, perSecond: 60, speed: (20, 120));
        return Group("Star", Icon(Art.Glow, 240).Tinted(Theme.Gold), star).With(lifted, trail);
    }

    private static RectNode Slot(int index) => Group($"Slot{index}").Sized(SlotSize, SlotSize)
        .With(new Box { Color = Theme.Cream, CornerRadius = 22, OutlineWidth = 5, OutlineColor = Theme.Secondary.TextOutline });

    private static ParticleSystem Sparkles(int burst, float perSecond, (float Min, float Max) speed) => new()
    {
        SpritePath = Art.Sparkle,
        Order = InFront,
        Burst = burst,
        PerSecond = perSecond,
        LifeSeconds = (0.25f, 0.5f),
        Speed = speed,
        Size = (36, 72),
        Spread = new(20),
        Spin = (-180, 180),
        Drag = 4,
        Growth = 0.3f,
        Colors = [Color.White, Theme.Gold, Theme.Cream],
    };
}
