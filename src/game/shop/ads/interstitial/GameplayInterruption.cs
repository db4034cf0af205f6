/*
 * Checks on every tick whether an interruption is due and, if so, hands over to the behaviour.
 * Episode messages switch the timer flag on and off and refresh the level check. Focus changes,
 * rewarded videos and the interruption itself set the next allowed time, which is measured on the
 * loop's clock.
 */
using CodeBase.Ads.Rewarded;
using CodeBase.GameCore;
using CodeBase.RemoteConfigs;
using CodeBase.Tutorial;
using CodeBase.UserData;
using DravikUIManagement;
using Message;
using Network.ServerTime;

namespace CodeBase.Ads;

/// <summary>Interrupts episodes with an interstitial at intervals. It is switched off: binding it in the game scene turns it on.</summary>
public sealed class GameplayInterruption(
    IMessageBrokerService broker,
    IRemoteModelProvider<InterstitialConfigRemoteModel> remoteConfig,
    IUserDataProvider<GameProgressFacade> progress,
    IUserDataProvider<AdsUserModel> ads,
    IUserDataProvider<MetaUserModel> meta,
    IApplicationFocusProvider focus,
    IRewardedAdEvents rewardedEvents,
    INoAdsService noAds,
    IWindowsService windows,
    ITutorialIsShownProvider tutorial,
    InterruptionBehaviour behaviour,
    FrameLoop loop,
    IClock clock) : MessageReceiver<IEpisodeProgressMessage>(broker), ITickable
{
    private readonly InterstitialConfigRemoteModel _config = remoteConfig.Model;
    private double _timeToAllowNextShowing;
    private bool _isActiveTimer;
    private bool _neededLevelReached;
    private bool _triedShowFirst;

    private bool CanShow =>
        _isActiveTimer && !noAds.IsNoAds.CurrentValue && _neededLevelReached && IsDue
        && windows.AllClosedAndNotOpening && !tutorial.IsShown;

    /// <summary>
    /// Once an interstitial has been tried, the postponed time decides. Before that, a positive
    /// start level is enough, as CanShow also demands that the level is reached. With a start level
    /// of 0, more than InterstitialStartTime seconds must have passed since the player's first
    /// start.
    /// </summary>
    private bool IsDue => _triedShowFirst || ads.Data.InterstitialAdsRequestedToShowTimes >= 1
        ? loop.Time > _timeToAllowNextShowing
        : _config.InterstitialStartLevel > 0 || SecondsSinceFirstStart > _config.InterstitialStartTime;

    private double SecondsSinceFirstStart => (clock.Now - meta.Data.FirstEnterGameDeviceTime).TotalSeconds;

    public override void Initialize()
    {
        base.Initialize();
        CheckLevel();
        focus.ApplicationFocusChanged += OnFocusChanged;
        rewardedEvents.RewardedAdShown += OnRewardedShown;
        ResetTimer();
    }

    public void Tick()
    {
        if (CanShow)
        {
            ShowForced(ResetTimer);
        }
    }

    public void ShowForced(Action? onAdClosed)
    {
        // The reset and the flag must come before Execute: the flag makes IsDue go by the time,
        // and the reset moves that time ahead, so the next ticks don't open a second window. Tick
        // also passes ResetTimer as the callback, which restarts the interval when the ad closes.
        ResetTimer();
        _triedShowFirst = true;
        behaviour.Execute(onAdClosed);
    }

    public override void Dispose()
    {
        focus.ApplicationFocusChanged -= OnFocusChanged;
        rewardedEvents.RewardedAdShown -= OnRewardedShown;
        base.Dispose();
    }

    protected override void OnReceive(IEpisodeProgressMessage msg)
    {
        if (msg is EpisodeStartedMessage)
        {
            CheckLevel();
            _isActiveTimer = true;
        }
        else if (msg is EpisodeFinishedAndIncreasedLevelProgressMessage)
        {
            _isActiveTimer = false;
        }
    }

    /// <summary>
    /// With a start level of 5, 4 completed episodes give 4 + 1 &gt; 5, which is false, and 5 give
    /// 6 &gt; 5, which is true.
    /// </summary>
    private void CheckLevel() => _neededLevelReached = progress.Data.TotalCompletedEpisodes() + 1 > _config.InterstitialStartLevel;

    private void OnFocusChanged(bool hasFocus) => ResetTimer();

    private void OnRewardedShown(IRewardedAdReason reason)
    {
        loop.Log.Info("[OnRewardedShown");
        Postpone(_config.RvInterstitialTimer);
    }

    private void ResetTimer() => Postpone(_config.InterstitialTimer);

    /// <summary>
    /// At loop time 100, 60 seconds allow the next showing after 160. Below the needed level the
    /// time is 0, and the level flag alone holds the ad back.
    /// </summary>
    private void Postpone(int seconds) => _timeToAllowNextShowing = _neededLevelReached ? loop.Time + seconds : 0;
}
