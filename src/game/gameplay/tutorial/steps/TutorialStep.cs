using R3;

namespace CodeBase.Tutorial;

/// <summary>One lesson, on an overlay of its own.</summary>
public interface ITutorialStep
{
    Observable<Unit> CompletedObservable { get; }

    void Start();

    /// <summary>Ends its waits and destroys its overlay.</summary>
    void Destroy();
}

/// <summary>What the lessons share. They only watch the pointer: the game beneath gets every touch.</summary>
public abstract class TutorialStep(ITutorialViewRootController overlay, TutorialConfig config, Waits wait) : ITutorialStep, IDisposable
{
    /// <summary>The hand's angle, in degrees, when it points at something above it.</summary>
    protected const float PointingUpLeft = 45;

    protected const float PointingDownLeft = 135;

    /// <summary>The order in the HUD's layer at which the overlay darkens the field and leaves the panels lit.</summary>
    private const int BehindHudOrder = -1;

    private readonly Subject<Unit> _completed = new();

    public Observable<Unit> CompletedObservable => _completed;

    public string Description => config.DescriptionFinal;

    protected ITutorialViewRootController Overlay => overlay;

    /// <summary>Owns everything that the step waits for.</summary>
    protected WaitScope Scope { get; } = wait.NewScope();

    public abstract void Start();

    public void Destroy()
    {
        Dispose();
        overlay.Destroy();
    }

    public void Dispose()
    {
        Scope.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Complete() => _completed.OnNext(Unit.Default);

    /// <summary>Runs <paramref name="action"/> in the first frame in which <paramref name="condition"/> holds.</summary>
    protected void When(Func<bool> condition, Action action) =>
        Scope.Wait.EveryFrame().Where(_ => condition()).Take(1).Subscribe(_ => action()).AddTo(Scope);

    protected void DarkenField(Camera hudCamera)
    {
        overlay.SwitchCamera(hudCamera, SortingLayer.HUD, BehindHudOrder);
        overlay.ShowDarken();
    }
}
