/*
 * Plays one kind of full-screen ad, interstitial or rewarded, as a house ad under the game's
 * persistent node. Load marks an ad as ready, Show uses that mark up, and Display ties the ad's
 * Watched and Closed events to the observables. Answers are posted to the frame loop, so a
 * caller's own call has returned before it hears one.
 */
using CodeBase.Ads;
using R3;

namespace TrinketTrail.Desktop;

/// <summary>The local interstitials or rewarded videos. Every answer comes at the start of the next frame.</summary>
public sealed class LocalFullScreenAds(GameEngine engine, AdFaults faults, bool isRewarded) : IRewardedAds
{
    private readonly Subject<Unit> _loaded = new();
    private readonly Subject<string> _loadFailed = new();
    private readonly Subject<Unit> _displayed = new();
    private readonly Subject<string> _displayFailed = new();
    private readonly Subject<Unit> _hidden = new();
    private readonly Subject<Unit> _rewardReceived = new();
    private bool _isLoaded;
    private int _shownCount;

    public Observable<Unit> Loaded => _loaded;

    public Observable<string> LoadFailed => _loadFailed;

    public Observable<Unit> Displayed => _displayed;

    public Observable<string> DisplayFailed => _displayFailed;

    public Observable<Unit> Hidden => _hidden;

    public Observable<Unit> RewardReceived => _rewardReceived;

    /// <summary>What the latest show was asked for.</summary>
    public string? Placement { get; private set; }

    public void Load(string adUnitId) => engine.Loop.Post(() =>
    {
        // The switch is read when the posted action runs. A failed load also drops an ad that was
        // ready before.
        _isLoaded = !faults.FailsToLoad;
        if (_isLoaded)
        {
            _loaded.OnNext(Unit.Default);
        }
        else
        {
            _loadFailed.OnNext("There is no ad to load.");
        }
    });

    public bool IsReady(string adUnitId) => _isLoaded;

    public void Show(string adUnitId, string? placement = null)
    {
        // The ad is spent here, before the posted part runs: IsReady is false right after Show,
        // and even a failed display needs a new Load.
        var wasLoaded = _isLoaded;
        (_isLoaded, Placement) = (false, placement);
        engine.Loop.Post(() =>
        {
            // The interstitial and the rewarded service share this parent node, so the search also
            // finds an ad that the other one is showing.
            var isScreenTaken = engine.Scenes.Persistent.FindInChildren<FullScreenAd>() is not null;
            if (!wasLoaded || isScreenTaken || faults.FailsToDisplay)
            {
                _displayFailed.OnNext("The ad can't be displayed.");
            }
            else
            {
                Display();
            }
        });
    }

    private void Display()
    {
        // Read once per ad, so a switch flipped while it plays can't bring the reward twice or not
        // at all.
        var isRewardLate = faults.RewardsAfterClose;
        var ad = FullScreenAd.Create(HouseAd.InTurn(_shownCount++), isRewarded);
        ad.Watched += () =>
        {
            if (!isRewardLate)
            {
                PostReward();
            }
        };
        ad.Closed += () => engine.Loop.Post(() =>
        {
            _hidden.OnNext(Unit.Default);
            // This already runs in a posted action and PostReward posts again, so the late reward
            // comes after Hidden.
            if (isRewardLate && ad.WasWatched)
            {
                PostReward();
            }
        });
        ad.Node.SetParent(engine.Scenes.Persistent);
        _displayed.OnNext(Unit.Default);
    }

    private void PostReward() => engine.Loop.Post(() => _rewardReceived.OnNext(Unit.Default));
}
