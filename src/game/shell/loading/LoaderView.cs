/*
 * Builds the loading cover and switches it between two contents, the spinner and the news of a
 * failure. Build makes the node tree with the news hidden and attaches the view to its canvas.
 * ShowFailure swaps the two, and disabling the view swaps them back.
 */
using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace Infrastructure.Loader;

public interface ILoaderView
{
    Node Node { get; }

    void ShowFailure();
}

/// <summary>The loading overlay: the game's emblem and name above a spinner, or above the news that loading failed.</summary>
public sealed class LoaderView(Node progress, Node spinner, Node failure) : Component, ILoaderView, IUpdatable
{
    private const float DegreesPerSecond = 300;

    /// <summary>Above the windows and the other things of the top layer.</summary>
    private const int SortingOrder = 100;

    public static Node Build()
    {
        var spinner = Icon(Art.Spinner, 130).Named("Spinner");
        var progress = Column(spinner, Label("Loading...", Theme.ButtonTextSize)).Named("Progress");
        var failure = Panel(Title("Loading failed"), Paragraph("Some of the game's files are missing or damaged. Please install it again."))
            .Named("LoadingFailed").Wide(Theme.DialogWidth).Hidden();
        var canvas = RootCanvas(
            "Loader",
            SortingLayer.Top,
            Solid(Theme.Blue).Fill(),
            Backdrop(),
            Column(Icon(Art.Logo, 560), NameLine("Trinket"), NameLine("Trail")).Spaced(0).CenteredAt(Alignment.Center, y: 250),
            progress.CenteredAt(Alignment.Center, y: -520),
            failure.CenteredAt(Alignment.Center, y: -520));
        canvas.SortingOrder = SortingOrder;
        return canvas.Node.With(new LoaderView(progress, spinner.Node, failure));
    }

    public void ShowFailure() => Show(hasFailed: true);

    /// <summary>
    /// The angle comes from the total unscaled time, so it keeps turning when game time is slowed
    /// or stopped. The remainder keeps it within one turn: at 1.5 seconds, -450 becomes -90.
    /// </summary>
    public void Update() => spinner.LocalRotation = (float)(-Engine.Loop.UnscaledTime * DegreesPerSecond % 360);

    /// <summary>
    /// Resets the cover as it goes away, so that the next showing starts with the spinner even
    /// after a failure.
    /// </summary>
    protected override void OnDisable() => Show(hasFailed: false);

    private static Text NameLine(string word) => Label(word, 190).Tinted(Theme.Gold).Tall(190);

    private void Show(bool hasFailed) => (progress.Active, failure.Active) = (!hasFailed, hasFailed);
}
