using R3;

namespace CodeBase.Ads.Rewarded;

/// <summary>Plays a video and tells the caller whether the player earned its reward.</summary>
public interface IRewardedAdService
{
    void Initialize();

    bool RewardedVideoReady();

    /// <summary>One of the two answers comes; both only when the mediation service reports the close before the reward.</summary>
    void Show(Action? rewardPlayer, Action? onRewardedAdOpened, IRewardedAdReason reason, Action? onNotWatched);
}

public interface IRewardedAdEvents
{
    event Action<IRewardedAdReason>? RewardedAdRequestedToOpen;

    event Action<IRewardedAdReason>? RewardedAdShown;

    event Action<IRewardedAdReason>? RewardedAdWatchedCompletely;

    event Action? RewardedAdClosed;
}

/// <summary>Keeps one video loaded. Asked to show while none is, it does nothing: waiting for one is the decorator's work.</summary>
public sealed class RewardedAdCoreService(IAdMediation mediation, AdUnits units, Waits wait, Log log)
    : IRewardedAdService, IRewardedAdEvents, IDisposable
{
    private readonly IRewardedAds _ads = mediation.Rewarded;
    private readonly CompositeDisposable _callbacks = [];
    private Action? _rewardUser;
    private Action? _onNotWatched;
    private IRewardedAdReason _reason = null!;
    private bool _watched;
    private bool _initialized;

    public event Action<IRewardedAdReason>? RewardedAdRequestedToOpen;

    public event Action<IRewardedAdReason>? RewardedAdShown;

    public event Action<IRewardedAdReason>? RewardedAdWatchedCompletely;

    public event Action? RewardedAdClosed;

    /// <summary>Not raised: a loaded video is asked for when it is needed, through <see cref="RewardedVideoReady"/>.</summary>
#pragma warning disable CS0067
    public event Action? RewardedAdLoaded;
#pragma warning restore CS0067

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        var loader = new AdLoader(_ads, units.Rewarded, wait);
        _callbacks.Add(loader);
        _callbacks.Add(_ads.Displayed.Subscribe(_ => RewardedAdShown?.Invoke(_reason)));
        _callbacks.Add(_ads.DisplayFailed.Subscribe(_ => EndVideo(loader)));
        _callbacks.Add(_ads.Hidden.Subscribe(_ =>
        {
            EndVideo(loader);
            RewardedAdClosed?.Invoke();
        }));
        _callbacks.Add(_ads.RewardReceived.Subscribe(_ => Reward().Forget()));
        loader.Load();
    }

    public bool RewardedVideoReady() => _ads.IsReady(units.Rewarded);

    public void Show(Action? rewardPlayer, Action? onRewardedAdOpened, IRewardedAdReason reason, Action? onNotWatched)
    {
        _watched = false;
        if (!RewardedVideoReady())
        {
            return;
        }

        (_reason, _rewardUser, _onNotWatched) = (reason, rewardPlayer, onNotWatched);
        onRewardedAdOpened?.Invoke();
        RewardedAdRequestedToOpen?.Invoke(reason);
        _ads.Show(units.Rewarded, reason.Id);
    }

    public void Dispose() => _callbacks.Dispose();

    // A caller's failure must not keep the next video from loading.
    private void EndVideo(AdLoader loader)
    {
        if (!_watched && _onNotWatched is not null)
        {
            log.Guard(_onNotWatched);
        }

        loader.Load();
    }

    // The caller's code runs in the game's own frame, never inside the service's callback.
    private async Task Reward()
    {
        _watched = true;
        var (reason, rewardUser) = (_reason, _rewardUser);
        await wait.EndOfFrame();

        // Nor may a listener's failure cost the player the reward.
        log.Guard(() => RewardedAdWatchedCompletely?.Invoke(reason));
        rewardUser?.Invoke();
    }
}
