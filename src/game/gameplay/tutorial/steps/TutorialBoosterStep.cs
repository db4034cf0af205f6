using CodeBase.GameCore;
using CodeBase.Utils;
using R3;

namespace CodeBase.Tutorial;

/// <summary>A lesson about one booster, whose button it can lift out of the dark.</summary>
public abstract class TutorialBoosterStep(
    ITutorialViewRootController overlay,
    TutorialBoostersConfig config,
    IBoosterViewsProvider buttons,
    IHighlightableFactory highlights,
    Waits wait) : TutorialStep(overlay, config, wait)
{
    private const int LiftedOrder = 2;

    protected TutorialBoostersConfig Config => config;

    protected RectNode Button => buttons.BoosterViews.First(view => view.BoosterType == config.BoosterType).RectNode;

    /// <summary>Lifts the button until the result is disposed, or else until the step ends.</summary>
    protected IDisposable LiftButton(SortingLayer layer, bool canBePressed)
    {
        var highlight = highlights.CreateUI(Button);
        highlight.Highlight(layer, LiftedOrder, canBePressed);
        return Disposable.Create(highlight.UnHighlight).AddTo(Scope);
    }
}
