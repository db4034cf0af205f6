/*
 * Keeps a second ledger of the player's amounts and compares it with the amounts the game holds.
 * Open sets the ledger to what a launch starts with and subscribes to that launch's services, so
 * it has to run once per launch, before the first Check. Between two checks the handlers only move
 * _due, the sets and the counters; Check then compares everything and clears the per-frame
 * counters. Credited purchases are remembered across launches, while _due is taken over anew at
 * each one.
 */
using CodeBase.Ads;
using CodeBase.Ads.Rewarded;
using CodeBase.DebugMode;
using CodeBase.GameCore;
using CodeBase.Valuables;
using DravikUIManagement;
using Message;
using R3;
using Services.IAP;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tools;

/// <summary>
/// Keeps its own account of coins, lives and boosters, from what the player does. The game's amounts must agree in every frame.
/// </summary>
internal sealed class Books(TestGame game, Tally tally)
{
    private const int CoinsPerWin = 25;
    private const int CoinsToClear = 50;
    private const int FullLives = 5;
    private const int SecondsPerLife = 120;

    /// <summary>The server clock may be a long frame behind the device's.</summary>
    private const int ClockSlackSeconds = 4;

    /// <summary>
    /// Boxed enums are equal only when type and value both match, so a currency and a booster with
    /// the same number stay separate entries.
    /// </summary>
    private readonly Dictionary<Enum, int> _due = [];
    private readonly HashSet<string> _creditedPurchases = [];
    private readonly HashSet<object> _takenOffers = [];
    private EpisodeCourse _episode = null!;
    /// <summary>
    /// Set by the first Open alone, so that purchases finished before the run are not expected
    /// among _creditedPurchases.
    /// </summary>
    private int? _purchasesBefore;
    /// <summary>
    /// Goes up when the ad mediation grants a reward and down when the game reports the video as
    /// watched. Both must happen before the same Check, which demands zero.
    /// </summary>
    private int _unpaidVideos;
    private int _exchangesInFrame;
    private int _dailyRewardsInFrame;
    private bool _owesLife;
    /// <summary>
    /// The moment from which the time for the next refilled life is counted.
    /// </summary>
    private DateTime _refillStart;

    /// <summary>
    /// Pairs the reward with the date alone, so two claims on one day give equal tuples. Rewards
    /// that were never claimed have a default date and are left out.
    /// </summary>
    private IEnumerable<(string, DateTime)> DailyClaims =>
        game.Saved<AdsUserModel>().DailyRVRewards.Rewards.Select(claim => (claim.RewardId, claim.LastCollectedTime.Date))
            .Where(claim => claim.Date != default);

    /// <summary>Takes over the amounts that a launch has found on disk.</summary>
    public void Open(EpisodeCourse episode)
    {
        (_episode, _unpaidVideos) = (episode, 0);
        _due.Clear();
        _takenOffers.Clear();
        // Tuples compare by value even when boxed, so claims made before this launch are not taken
        // for new ones in Check.
        _takenOffers.UnionWith(DailyClaims.Cast<object>());
        var lives = game.Saved<LivesUserModel>();
        _owesLife = lives.IsPendingChargeLive;
        // A saved time ahead of the clock would make the elapsed time negative and forbid a due
        // refill, so the earlier of the two is used.
        _refillStart = lives.LastUpdateServerTime < game.Clock.Now ? lives.LastUpdateServerTime : game.Clock.Now;
        TakeOverNewKinds();
        CheckPurchases();

        var broker = game.Resolve<IMessageBrokerService>();
        episode.PhaseChanged += OnPhase;
        broker.Receive<EpisodeUncountedLostMessage>().Subscribe(_ => OnUncountedLoss());
        broker.Receive<BoosterAppliedMessage>().Subscribe(applied => OnBooster(applied.BoosterType));
        broker.Receive<WindowBeginOpeningMessage>().Subscribe(opening => OnWindow(opening.BaseWindow));
        game.Resolve<IExchangeEvents>().OnSuccessExchange.Subscribe(exchange => OnExchange((AReward)exchange.spend!, exchange.receive));
        game.Resolve<LocalAdMediation>().Rewarded.RewardReceived.Subscribe(_ => _unpaidVideos++);
        game.Resolve<IRewardedAdEvents>().RewardedAdWatchedCompletely += OnVideo;
        game.Resolve<IPurchaseService>().ProductBoughtWithTransactionHash += bought => OnPurchase(bought.Product, bought.TransactionId);
    }

    public void Check()
    {
        _episode.Check();
        // A kind that first appears during play enters at its present amount. This has to come
        // before the comparison, which looks up _due for each kind.
        TakeOverNewKinds();
        foreach (var (kind, amount) in SavedState.Amounts(game))
        {
            if (kind is CurrencyType.Life)
            {
                // Moves _due up if the elapsed time explains the gain. Otherwise _due stays as it
                // is and the comparison below fails.
                AllowRefill(amount);
            }

            if (amount < 0 || amount != _due[kind])
            {
                throw new InvariantException($"{kind}: the player has {amount}, and should have {_due[kind]}.");
            }
        }

        InvariantException.Require(_unpaidVideos == 0, "The videos that were watched and those that were rewarded differ.");
        InvariantException.Require(_exchangesInFrame <= 1, "One click made several exchanges.");
        InvariantException.Require(!_owesLife || _episode.Phase == EpisodePhase.None, "A loss left pending was not charged.");
        if (_dailyRewardsInFrame > 0)
        {
            // Add both counts and records the new claims. Two rewards in one frame with only one
            // new pair of reward and day give 1 against 2, and fail.
            var newClaims = DailyClaims.Count(claim => _takenOffers.Add(claim));
            InvariantException.Require(newClaims == _dailyRewardsInFrame, "A daily reward was given twice for one day.");
        }

        _exchangesInFrame = _dailyRewardsInFrame = 0;
    }

    /// <summary>The starting amounts, which the first boot creates.</summary>
    private void TakeOverNewKinds()
    {
        foreach (var (kind, amount) in SavedState.Amounts(game))
        {
            _due.TryAdd(kind, amount);
        }
    }

    private void AllowRefill(int lives)
    {
        var (gained, now) = (lives - _due[CurrencyType.Life], game.Clock.Now);
        // With 250 seconds since _refillStart this is (250 + 4) / 120, about 2.1, so a gain of two
        // lives passes and a gain of three does not.
        var earned = ((now - _refillStart).TotalSeconds + ClockSlackSeconds) / SecondsPerLife;
        if (gained > 0 && gained <= earned && lives <= FullLives)
        {
            tally.Add("lives refilled");
            _due[CurrencyType.Life] = lives;
            _refillStart = now;
        }
        else if (lives >= FullLives)
        {
            // While the lives are full the start moves along with the clock, so the wait for a
            // refill begins only when a life is lost.
            _refillStart = now;
        }
    }

    private void OnPhase(EpisodePhase phase)
    {
        // Each change of phase frees the doubling offer again, which allows one doubling per win.
        _takenOffers.Remove(RewardedAdContext.currency_multiplier);
        _due[CurrencyType.Coin] += phase == EpisodePhase.Won ? CoinsPerWin : 0;
        _due[CurrencyType.Life] -= phase == EpisodePhase.Lost ? 1 : 0;
    }

    private void OnUncountedLoss()
    {
        // The debt is read from the saved lives at launch and cleared here, so a second charge in
        // the same launch fails.
        InvariantException.Require(_owesLife, "A loss was charged at the start that was not pending.");
        tally.Add("loss: charged at the next start");
        _owesLife = false;
        _due[CurrencyType.Life]--;
    }

    private void OnBooster(BoosterType booster)
    {
        tally.Add($"booster: {booster}");
        _due[booster] -= game.Resolve<IReadOnlyDebugSettings>().WithFreeBoosters ? 0 : 1;
    }

    /// <summary>
    /// Other windows give null and are skipped. The window object is the key in _takenOffers, so a
    /// second payment in the same window fails.
    /// </summary>
    private void OnWindow(BaseWindow window) => (window as WindowOutOfSlots)?.ClearPanelButton.OnClickExecute.Subscribe(_ =>
    {
        InvariantException.Require(_takenOffers.Add(window), "Clearing one panel was paid for twice.");
        tally.Add("panel cleared for coins");
        _due[CurrencyType.Coin] -= CoinsToClear;
    });

    /// <summary>
    /// Takes the price off and adds the rewards in one go, so the next Check sees the whole
    /// exchange.
    /// </summary>
    private void OnExchange(AReward price, IReward[] rewards)
    {
        tally.Add("exchanges");
        _exchangesInFrame++;
        _due[price.GetRewardEnumType()] -= price.Value;
        Credit(rewards);
    }

    private void OnVideo(IRewardedAdReason reason)
    {
        var context = reason.Context;
        InvariantException.Require(
            context != RewardedAdContext.currency_multiplier || _takenOffers.Add(context), "A win was doubled twice.");
        tally.Add($"video: {context}");
        _unpaidVideos--;
        _dailyRewardsInFrame += context == RewardedAdContext.daily_reward ? 1 : 0;
        Credit(reason.Rewards ?? []);
    }

    private void OnPurchase(GameProduct product, string transactionId)
    {
        InvariantException.Require(_creditedPurchases.Add(transactionId), $"The purchase {transactionId} was credited twice.");
        tally.Add($"purchase: {product.Id}");
        Credit(product.Rewards);
    }

    private void CheckPurchases()
    {
        var account = game.Resolve<LocalStore>().File.TryRead()!;
        var finished = account.PurchaseCount - account.Unfinished.Count;
        // With 3 finished purchases at the first launch and 5 at a later one, at least 2
        // transactions must have been credited in between.
        _purchasesBefore ??= finished;
        InvariantException.Require(_creditedPurchases.Count >= finished - _purchasesBefore, "A purchase was completed and not credited.");
    }

    private void Credit(IEnumerable<IReward> rewards)
    {
        // Rewards that are not an AReward carry no amount for this ledger and are passed over.
        foreach (var reward in rewards.OfType<AReward>())
        {
            _due[reward.GetRewardEnumType()] += reward.Value;
        }
    }
}
