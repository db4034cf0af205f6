using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace TrinketTrail.Desktop;

/// <summary>What the game advertises in place of a real ad: something of its own.</summary>
internal sealed record HouseAd(string Headline, string Tagline, string Picture, Color Ground)
{
    private static readonly HouseAd[] All =
    [
        new("Lost the trail?", "The compass always knows where to look", Art.Compass, Color.FromRgb(0x14877F)),
        new("Feel the pull!", "The magnet makes a match for you", Art.Magnet, Color.FromRgb(0x6340B4)),
        new("A gift a day", "Free rewards are waiting in the shop", Art.Gift, Color.FromRgb(0xC2456B)),
    ];

    public static HouseAd InTurn(int turn) => All[turn % All.Length];

    /// <summary>The mark that tells it from a real ad.</summary>
    public static RectNode TestMark(float textSize) => Row(Label("Test ad", textSize).Inked())
        .Named("TestMark")
        .Padded(new Insets(textSize / 2, textSize / 8, textSize / 2, textSize / 8))
        .With(new Box { Color = Theme.Gold, CornerRadius = textSize / 3 });
}
