/*
 * Assembles the HUD once, in the constructor, as a single tree: a bar docked to the top edge,
 * another to the bottom edge and the booster offer, all inside the safe area of a canvas drawn by
 * the given camera. The property initializers run first and build the counters, label, goals,
 * timer and offer; the constructor then places those same instances, so driving a property changes
 * what is on screen. Slots and boosters are collected while the bottom bar is built, and the
 * facade receives the finished panels to measure.
 */
using CodeBase.GameCore;
using CodeBase.GameCore.EpisodeTimer;
using CodeBase.Utils;
using CodeBase.Valuables;
using CodeBase.Windows;
using static CodeBase.Utils.Kit;

namespace CodeBase.Hud;

/// <summary>Builds the game scene's HUD, and keeps the views that the scene's services drive.</summary>
public sealed class HudTemplate
{
    private const float Margin = 22;
    /// <summary>
    /// The picture on the button takes 0.64 of this, so 64 units.
    /// </summary>
    private const float ButtonSize = 100;
    private const float CounterWidth = 236;

    /// <summary>The timer hangs this far below the top panel.</summary>
    private const float TimerDrop = 66;

    /// <summary>Room for the part of a counter's icon that reaches beyond its pill.</summary>
    private const float CounterOverhang = 8;

    public HudTemplate(Camera camera)
    {
        // The timer is placed rather than laid out, so it stands outside the column and adds
        // nothing to the bar's height.
        var top = Column(Heading(), Timer.CenteredAt(Alignment.Bottom, y: -TimerDrop), Row(Goals.Flexible()));
        var boosters = BoosterView.Bar();
        var controls = Column(InventoryTemplates.Panel(out var slots), boosters);
        (Slots, Boosters) = (slots, [.. boosters.AllInChildren<BoosterView>(includeInactive: true)]);

        // It comes last in a column without spacing, so making it taller lifts the controls by the
        // same amount.
        var banner = Group("BannerPanel").Tall(1);
        var topPanel = Docked(top.Named("TopPanel").Spaced(24).Padded(new Insets(Margin, 16, Margin, 22)), Alignment.Top);
        var bottomPanel = Docked(
            Column(controls.Spaced(18).Padded(new Insets(0, 26, 0, 16)), banner).Named("BottomPanel").Spaced(0), Alignment.Bottom);
        var safeArea = Safe(topPanel, bottomPanel, BoosterOffer);
        var canvas = RootCanvas("Hud", SortingLayer.HUD, safeArea);
        canvas.Camera = camera;
        Facade = canvas.Node.Add(new HudFacade
        {
            TopPanel = topPanel,
            BottomPanel = bottomPanel,
            BannerPanel = banner,
            SafeArea = safeArea,
            RootCanvasRectTransform = canvas.RectNode,
            HudCamera = camera,
        });
    }

    public HudFacade Facade { get; }

    public ValuablesViewsProvider Counters { get; } = new(CounterWidth);

    public EpisodeLabelView EpisodeLabel { get; } = EpisodeLabelView.Build();

    public GoalsPanel Goals { get; } = GoalsPanel.Create();

    public IReadOnlyList<RectNode> Slots { get; }

    public EpisodeTimerView Timer { get; } = EpisodeTimerView.Build();

    public IReadOnlyList<BoosterView> Boosters { get; }

    public BoosterForRVView BoosterOffer { get; } = BoosterForRVView.Build();

    /// <summary>An opaque bar along one edge, as tall as its content.</summary>
    private static RectNode Docked(RectNode bar, Alignment edge)
    {
        // Docking disables a fitter that is already there, so the fitter has to be added
        // afterwards; it then replaces the height of 0.
        var docked = edge == Alignment.Top ? bar.DockTop(0) : bar.DockBottom(0);
        return OnBlue(docked.With(new ContentFitter { FitsHeight = true }), edge);
    }

    private RectNode Heading() => Row(
        IconButton(Art.Back, size: ButtonSize).With(new ButtonBackGamePlay()),
        Spacer(CounterOverhang),
        Counters.Coins,
        EpisodeLabel.Flexible(),
        Spacer(CounterOverhang),
        Counters.Lives,
        IconButton(Art.Pause, size: ButtonSize).With(new ButtonSettingsGameplay())).Spaced(12);
}
