/*
 * Puts an internet check and a waiting screen in front of another rewarded-ad service. Show opens
 * the screen and starts a cancellable wait; once a video is ready the screen closes and the
 * request goes on to the wrapped service.
 */
namespace CodeBase.Ads.Rewarded;

/// <summary>Keeps the player behind the waiting screen until a video is ready, and says so when there won't be one.</summary>
public sealed class RewardedAdServiceUIDecorator(IRewardedAdService core, IAdsLoadingUI loadingUI, Web web, Waits wait) : IRewardedAdService
{
    public const float TimeUserCanSkipWaiting = 2;
    public const float WaitMaxTime = 5;

    private const float MinWaitSeconds = 0.5f;

    private CancellationTokenSource? _waiting;

    public void Initialize() => core.Initialize();

    public bool RewardedVideoReady() => core.RewardedVideoReady();

    public void Show(Action? rewardPlayer, Action? onRewardedAdOpened, IRewardedAdReason reason, Action? onNotWatched)
    {
        if (!web.IsInternetReachable)
        {
            loadingUI.ShowNoInternet();
            onNotWatched?.Invoke();
            return;
        }

        loadingUI.ShowWaiting(TimeUserCanSkipWaiting, WaitMaxTime, onStopWaiting: () =>
        {
            _waiting?.Cancel();
            onNotWatched?.Invoke();
        });
        // The earlier request's wait is cancelled before its source is replaced, so the field
        // refers to the latest request.
        _waiting?.Cancel();
        _waiting = new();
        ShowWhenReady(_waiting.Token).Forget();

        async Task ShowWhenReady(CancellationToken cancellation)
        {
            // Even a loaded video waits this half second. One that is ready after 3 s shows then,
            // ahead of the 5 s limit.
            await wait.Seconds(MinWaitSeconds, cancellation);
            if (!RewardedVideoReady())
            {
                await wait.Until(RewardedVideoReady, cancellation);
            }

            loadingUI.OnAdShown();
            core.Show(rewardPlayer, onRewardedAdOpened, reason, onNotWatched);
        }
    }
}
