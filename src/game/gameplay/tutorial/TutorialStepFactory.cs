/*
 * Turns a tutorial row into a step object. Create(config) maps the row's kind to a step class and
 * passes the row on to the generic Create, which builds an overlay, points it at the main camera
 * and instantiates the step with both. Starting and destroying the step is left to the caller.
 */
using AssetsManagement;
using CodeBase.CameraControl;

namespace CodeBase.Tutorial;

public interface ITutorialStepFactory
{
    /// <summary>
    /// The arguments are offered to the step's constructor after its overlay.
    /// </summary>
    ITutorialStep Create<T>(IEnumerable<object> extraArgs)
        where T : ITutorialStep;

    ITutorialStep Create(TutorialConfig config);
}

/// <summary>Makes a step, with a fresh overlay of its own.</summary>
public sealed class TutorialStepFactory(Context context, IAssetsProvider assets, IMainCameraProvider cameras) : ITutorialStepFactory
{
    public ITutorialStep Create(TutorialConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        // A new kind needs an arm here. Sheets may hold plain numbers, so a value such as 7, which
        // no kind has, can get this far and throws.
        return config.TutorialType switch
        {
            TutorialType.FirstMatch => Create<TutorialStepFirstMatch>([config]),
            TutorialType.Goals => Create<TutorialStepGoals>([config]),
            TutorialType.BoosterReceive => Create<TutorialStepBoosterReceive>([config]),
            TutorialType.BoosterUse => Create<TutorialStepBoosterUse>([config]),
            TutorialType.OutOfSpace => Create<TutorialOutOfSpace>([config]),
            TutorialType.Zoom => Create<TutorialZoom>([config]),
            TutorialType.Swipe => Create<TutorialSwipe>([config]),
            _ => throw new ArgumentOutOfRangeException(nameof(config), config.TutorialType, "There is no such kind of step."),
        };
    }

    public ITutorialStep Create<T>(IEnumerable<object> extraArgs)
        where T : ITutorialStep
    {
        // The template is looked up by the class's name, so renaming TutorialViewRoot changes the
        // asset key. Require has no fallback load here.
        var root = context.InstantiateTemplate(assets.Require<Template>(nameof(TutorialViewRoot))).Get<TutorialViewRoot>();
        var overlay = context.Instantiate<TutorialViewRootController>(root);
        overlay.SwitchCamera(cameras.MainCamera, SortingLayer.HUD, 0);
        try
        {
            // For a row this passes the overlay and then the config.
            return context.Instantiate<T>([overlay, .. extraArgs]);
        }
        catch
        {
            // A step whose construction fails never reaches the caller, so no one else could
            // remove the overlay made for it.
            overlay.Destroy();
            throw;
        }
    }
}
