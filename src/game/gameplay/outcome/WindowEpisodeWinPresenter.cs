/*
 * Fills the win window, plays the reward and handles its three buttons. Setup runs first and hides
 * Home and Next; OnOpenAnimFinished then plays the reward, and the end of that play starts the
 * delay after which the two buttons fade in. Doubling for a video enters through OnDoubled, which
 * plays the reward once more. Two flags carry state between these paths: one lets the buttons
 * appear a single time, the other spares the player an interstitial after a video.
 */
using CodeBase.Ads;
using CodeBase.Ads.Rewarded;
using CodeBase.PurchaseViewModelManagement;
using CodeBase.Seasons;
using CodeBase.Utils;
using CodeBase.Valuables;
using DravikUIManagement;
using EffectsRewards;
using Infrastructure;
using R3;

namespace CodeBase.GameCore;

/// <summary>Runs one opening of the win window. Its subscriptions, waits and tweens end with the window.</summary>
public sealed class WindowEpisodeWinPresenter(
    WindowEpisodeWin window,
    WinEpisodePayload payload,
    IEpisodeWinRewardProvider rewards,
    IEpisodeLauncher launcher,
    IOpenedEpisodeProvider openedEpisode,
    IEpisodeExit exit,
    IWindowsService windows,
    ISeasonConfigsProvider seasons,
    IEffectsRewardsService rewardEffects,
    IValuablesViewsProvider counters,
    IHighlightableFactory highlights,
    PurchaseViewModel doubling,
    IInterstitialLauncher interstitials)
{
    private const float ButtonsDelaySeconds = 1.8f;
    private const float ButtonsFadeSeconds = 0.25f;

    /// <summary>
    /// The first reward alone is used, so the provider must return at least one. The same object
    /// gives the text, the doubling purchase and the effect, which keeps the three in agreement.
    /// </summary>
    private readonly AReward _reward = rewards.Rewards()[0];
    private readonly IHighlightable _highlightable = highlights.CreateUI(counters.Coins.Node);
    private Tween? _tweenAppearanceTextNext;
    private bool _nextButtonDelayAppearInvoked;
    private bool _rvCollected;

    public void Setup()
    {
        window.RewardTextView.Value = $"{_reward.Value}";
        window.HomeButton.OnClickExecute.Subscribe(_ => OnHome()).AddTo(window.CompositeDisposable);
        SetupNext();
        SetupRVDoubleReward();
        window.HomeAndNextButtonsHolder.Node.Active = false;
    }

    public Task OnOpenAnimFinished() => PlayReward();

    private void SetupNext()
    {
        window.NextButton.SetText(payload.WithUnlockNextSeason ? "Next Season" : "Next Episode");
        window.NextButton.OnClickExecute.Subscribe(_ => OnNext()).AddTo(window.CompositeDisposable);
        window.NextSeasonInfo.Node.Active = payload.WithUnlockNextSeason;
        // NextSeasonId is read only inside this branch, as it means nothing without an unlock.
        if (payload.WithUnlockNextSeason)
        {
            var name = seasons.GetSeasonConfig(payload.NextSeasonId).LocalizationKey;
            window.NextSeasonInfo.Value = $"{name}  <color=#52EA00>Unlocked!</color>";
        }
    }

    private void SetupRVDoubleReward()
    {
        var payment = PurchasePayment.CreateForAd(RewardedAdContext.currency_multiplier);
        new PurchaseModel(payment, PurchaseReward.Create(OnDoubled, _reward)).BindAll(doubling, window.RVButton);
        doubling.AddTo(window.CompositeDisposable);
    }

    private void OnDoubled()
    {
        _rvCollected = true;
        // Disabled as soon as the reward is claimed, so that it can't be doubled twice.
        window.RVButton.SetInteractable(false);
        window.RVButton.SetText("Claimed");
        window.RVButton.TrySetIcon(false, null);
        PlayReward().Forget();
    }

    private async Task PlayReward()
    {
        // Lifts the HUD's coin counter into the windows' sorting layer while the reward plays,
        // without letting it take touches.
        _highlightable.Highlight(SortingLayer.Windows, sortingOrder: 1, withRaycasts: false);
        try
        {
            await rewardEffects.PlayReceive([_reward]);
        }
        finally
        {
            // Also when the effect fails: nothing else leads out of this window.
            _highlightable.UnHighlight();
            DelayNextButtonAppear().Forget();
        }
    }

    private async Task DelayNextButtonAppear()
    {
        if (_nextButtonDelayAppearInvoked)
        {
            return;
        }

        // Set before the wait, not after it: a doubling may finish its own play during these 1.8
        // seconds, and a second pass would reset the alpha to 0 and restart the fade. The buttons
        // turn active at 1.8 seconds and are opaque at about 2.05.
        _nextButtonDelayAppearInvoked = true;
        await window.Wait.Seconds(ButtonsDelaySeconds);
        var holder = window.HomeAndNextButtonsHolder;
        (holder.Node.Active, holder.Alpha) = (true, 0);
        _tweenAppearanceTextNext = window.Wait.Tween(() => holder.Alpha, alpha => holder.Alpha = alpha, 1, ButtonsFadeSeconds);
    }

    /// <summary>Stops the buttons' fade, as the window goes.</summary>
    public void KillAppearance() => _tweenAppearanceTextNext?.Kill();

    private void OnHome()
    {
        windows.ForceCloseAllOpenWindowsImmediately();
        exit.Exit();
    }

    private void OnNext()
    {
        // A player who has just watched the doubling video is not shown an interstitial as well.
        if (!_rvCollected)
        {
            interstitials.TryShow();
        }

        // The launch waits in the callback until this window has closed. An unlock leads to the
        // new season, otherwise play goes on in the season of the episode just won; with no
        // episode open, nothing is launched.
        windows.CloseTopmostWindow(() =>
        {
            if (openedEpisode.IsEpisodeOpened(out var won))
            {
                launcher.LaunchMostRecentClassicInSeason(payload.WithUnlockNextSeason ? payload.NextSeasonId : won.SeasonEpisode.Season);
            }
        });
    }
}
