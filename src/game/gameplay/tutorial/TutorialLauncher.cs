/*
 * Runs at most one tutorial step at a time. TryLaunch clears what the previous episode left,
 * listens for the panel filling up and starts the episode's chain. StartWith shows the chain's
 * first step that isn't completed, and OnComplete saves that step, removes it and calls StartWith
 * again to reach the next. A warning that comes while a step is up waits in _afterChain. The step,
 * its row, its subscription and the shown flag are set in StartWith and cleared in Kill, and
 * should change together.
 */
using CodeBase.GameCore;
using CodeBase.UserData;
using R3;

namespace CodeBase.Tutorial;

public interface ITutorialLauncher
{
    /// <summary>Drops the step that is shown, and starts what the player has yet to learn in this episode.</summary>
    void TryLaunch(IEpisodeSettings episodeSettings);
}

/// <summary>Shows an episode's chain of steps one at a time, and saves each as it is completed.</summary>
public sealed class TutorialLauncher(
    ITutorialStepFactory factory,
    ITutorialProvider tutorials,
    IUserDataProvider<TutorialsUserModel> saved,
    ISaveTriggerProvider saveTrigger,
    IEmptySlotsLeftObservableProvider emptySlots) : ITutorialLauncher, ITutorialIsShownProvider
{
    /// <summary>
    /// Compared for equality: the warning comes when exactly this many slots are free.
    /// </summary>
    public const int FreeSlotsAtWarning = 2;

    private readonly ReactiveProperty<bool> _isShownReactive = new();
    /// <summary>
    /// Assigning to a SerialDisposable disposes the subscription it held, so a step that was
    /// replaced can't complete the current one.
    /// </summary>
    private readonly SerialDisposable _completion = new();
    /// <summary>
    /// The wait for the panel to fill up, which outlasts single steps and is dropped at the next
    /// launch.
    /// </summary>
    private readonly SerialDisposable _disposableWaitingTutorial = new();
    private ITutorialStep? _step;
    /// <summary>
    /// The warning that came while a step was up, or null.
    /// </summary>
    private TutorialConfig? _afterChain;

    public bool IsShown => _isShownReactive.Value;

    public ReadOnlyReactiveProperty<bool> IsShownReactive => _isShownReactive;

    /// <summary>The row of the step that is running.</summary>
    public TutorialConfig? Current { get; private set; }

    /// <summary>The warning about a full panel, unless the player has seen it.</summary>
    public TutorialConfig? UnseenWarning =>
        tutorials.AllConfigs.Values.FirstOrDefault(row => row.TutorialType == TutorialType.OutOfSpace) is { } row && !IsCompleted(row)
            ? row
            : null;

    public void TryLaunch(IEpisodeSettings episodeSettings)
    {
        _disposableWaitingTutorial.Disposable = null;
        _afterChain = null;
        Kill();
        if (UnseenWarning is { } warning)
        {
            // Take(1) ends the wait at the first match, so the warning is raised at most once per
            // launch, however often the count returns to 2.
            _disposableWaitingTutorial.Disposable = emptySlots.Create()
                .Where(free => free == FreeSlotsAtWarning).Take(1).Subscribe(_ => StartAfterChain(warning));
        }

        if (tutorials.TryFindTutorialOnEpisodeStart(episodeSettings.SeasonEpisode, out var first))
        {
            StartWith(first);
        }
    }

    private void StartAfterChain(TutorialConfig config)
    {
        if (_step is null)
        {
            StartWith(config);
        }
        else
        {
            _afterChain = config;
        }
    }

    private void StartWith(TutorialConfig first)
    {
        // Completed steps are skipped: if A and B of the chain A, B, C are saved, C is shown. If
        // all are saved, nothing is.
        if (ChainFrom(first).FirstOrDefault(row => !IsCompleted(row)) is not { } config)
        {
            return;
        }

        (_step, Current) = (factory.Create(config), config);
        _step.Start();
        _completion.Disposable = _step.CompletedObservable.Subscribe(_ => OnComplete(config));
        _isShownReactive.Value = true;
    }

    /// <summary>Each row once, even where the links run in a circle.</summary>
    private IEnumerable<TutorialConfig> ChainFrom(TutorialConfig first)
    {
        // If A links to B and B back to A, the second Add of A returns false and the walk ends
        // after A and B.
        var seen = new HashSet<string>();
        for (var row = first; row is not null && seen.Add(row.ID); row = NextOf(row))
        {
            yield return row;
        }
    }

    /// <summary>
    /// A link to an ID that no row has ends the chain, just as an empty link does.
    /// </summary>
    private TutorialConfig? NextOf(TutorialConfig config) =>
        config.HasNext && tutorials.TryGetTutorialConfigByID(config.Next, out var next) ? next : null;

    private void OnComplete(TutorialConfig config)
    {
        // The order matters. StartWith finds the next step by skipping saved ones, so without the
        // save it would show this one again, and a Kill after StartWith would destroy the new
        // step.
        SaveCompletedTutorial(config);
        Kill();
        StartWith(config);
        if (_afterChain is { } waiting)
        {
            // Cleared before the call, because StartAfterChain stores the warning again if
            // StartWith has just shown another step. So it comes up once the chain has run out.
            _afterChain = null;
            StartAfterChain(waiting);
        }
    }

    private bool IsCompleted(TutorialConfig config) => saved.Data.CompletedTutorials.Contains(config.ID);

    private void SaveCompletedTutorial(TutorialConfig config)
    {
        // Keeps each ID in the list once, and spares a save when nothing changed.
        if (!IsCompleted(config))
        {
            saved.Data.CompletedTutorials.Add(config.ID);
            saveTrigger.RequestSave();
        }
    }

    private void Kill()
    {
        // Unsubscribes before the step is destroyed, so that a completion raised while it is torn
        // down isn't saved as the player's.
        _completion.Disposable = null;
        _step?.Destroy();
        (_step, Current) = (null, null);
        _isShownReactive.Value = false;
    }
}
