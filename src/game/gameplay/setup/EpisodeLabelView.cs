/*
 * Holds the two texts of the HUD's heading and builds the node that lays them out.
 */
using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace CodeBase.GameCore;

/// <summary>The HUD's heading.</summary>
public sealed class EpisodeLabelView : Component
{
    public Text SeasonLabel { get; } = Label(size: 32).Tinted(Theme.Sky).Named(nameof(SeasonLabel));

    public Text EpisodeLabel { get; } = Label(size: 50).Named(nameof(EpisodeLabel));

    public static EpisodeLabelView Build()
    {
        // Created first, so that the group is laid out with the very labels that the label setup
        // later writes to.
        var view = new EpisodeLabelView();
        return Group("Heading", view.SeasonLabel.DockTop(42), view.EpisodeLabel.DockBottom(66)).Tall(100).Add(view);
    }
}
