/*
 * Stands in for a banner network by drawing house ads on a canvas inside the game. Create posts
 * the first Load and starts an interval that repeats it; Load builds a new canvas, gives it the
 * current visibility through SetShown and then raises Loaded. Show and Hide change just that
 * visibility, which is remembered until there is a view to apply it to. The ad unit ids are
 * ignored, since one banner is kept.
 */
using CodeBase.Ads;
using CodeBase.Utils;
using R3;
using static CodeBase.Utils.Kit;

namespace TrinketTrail.Desktop;

/// <summary>The local banner: a strip above everything in the game, whose house ad changes now and then.</summary>
internal sealed class LocalBannerAds(GameEngine engine, Waits wait, AdFaults faults) : IBannerAds
{
    private const float HeightUnits = 50;
    private const float RefreshSeconds = 30;

    private readonly Subject<Unit> _loaded = new();
    private readonly Subject<Unit> _revenuePaid = new();
    private BannerPosition _position;
    /// <summary>
    /// Read when a canvas is built, so a new colour appears with the next load and not on the strip
    /// already up.
    /// </summary>
    private Color _background = Color.Black;
    private Node? _view;
    private bool _isShown;
    /// <summary>
    /// Belongs to the current view: Load clears it, so each ad reports revenue once, when it is
    /// first visible.
    /// </summary>
    private bool _isPaidFor;
    private int _loadedCount;

    public Observable<Unit> Loaded => _loaded;

    public Observable<Unit> RevenuePaid => _revenuePaid;

    public void SetExtraParameter(string adUnitId, string key, string value)
    {
        // A house banner has one size and nothing else to set.
    }

    public void Create(string adUnitId, BannerPosition position)
    {
        _position = position;
        engine.Loop.Post(Load);
        // A loaded but hidden ad is left alone, so the turn doesn't advance unseen. With no view
        // yet, each tick tries again, which is how a failed first load recovers.
        wait.Interval(RefreshSeconds).Where(_ => _isShown || _view is null).Subscribe(_ => Load());
    }

    public void SetBackgroundColor(string adUnitId, Color color) => _background = color;

    public void Show(string adUnitId) => SetShown(true);

    public void Hide(string adUnitId) => SetShown(false);

    /// <summary>
    /// Depends on a view being loaded, not on its visibility, so a hidden banner still reports its
    /// height.
    /// </summary>
    public float LayoutHeight(string adUnitId) => _view is null ? 0 : HeightUnits;

    private void Load()
    {
        // A failed load raises nothing and leaves the previous ad in place.
        if (faults.FailsToLoad)
        {
            return;
        }

        _view?.Destroy();
        _view = Build(HouseAd.InTurn(_loadedCount++)).Hidden().Node;
        _view.SetParent(engine.Scenes.Persistent);
        _isPaidFor = false;
        SetShown(_isShown);
        _loaded.OnNext(Unit.Default);
    }

    private void SetShown(bool isShown)
    {
        _isShown = isShown;
        _view?.Active = isShown;
        if (isShown && _view is not null && !_isPaidFor)
        {
            _isPaidFor = true;
            engine.Loop.Post(() => _revenuePaid.OnNext(Unit.Default));
        }
    }

    private Canvas Build(HouseAd ad)
    {
        // In canvas units: 50 * 3 = 150.
        const float Height = HeightUnits * LocalAdMediation.CanvasUnitsPerDensityUnit;
        const float RimHeight = 6;
        var words = Column(Label(ad.Headline, 46).Aligned(Alignment.Left), Label(ad.Tagline, 30).Aligned(Alignment.Left)).Spaced(0);
        var creative = Row(Icon(ad.Picture, 108), words.Flexible(), HouseAd.TestMark(26).At(Alignment.TopRight, -12, -12))
            .Padded(new Insets(Theme.Gap, 0, Theme.Gap, 0))
            .With(new Box { Color = ad.Ground });
        var strip = Solid(_background).Named("Strip").WithChildren(creative.Fill(new Insets(0, RimHeight, 0, 0)));
        var docked = _position == BannerPosition.BottomCenter ? strip.DockBottom(Height) : strip.DockTop(Height);
        var canvas = RootCanvas("BannerAd", SortingLayer.Top, Safe(docked));
        // One below the store dialog's order in the same layer, so that dialog covers the banner.
        canvas.SortingOrder = short.MaxValue - 1;
        return canvas;
    }
}
