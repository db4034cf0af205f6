/*
 * Turns what must survive a restart into one string, so that the states before and after can be
 * compared by equality. Of reads the live models, and RequireOneOf accepts a match with any of
 * several earlier strings. The amounts are also available by themselves, for checks that follow
 * them during play.
 */
using CodeBase.Ads;
using CodeBase.GameCore;
using CodeBase.LocalUserData;
using CodeBase.Tutorial;
using CodeBase.UserData;
using CodeBase.Valuables;

namespace TrinketTrail.Tools;

/// <summary>What must outlive a restart, read from the live models rather than through the codec that saves them.</summary>
internal static class SavedState
{
    /// <summary>Only the kinds that exist: asking for another would create it.</summary>
    public static IEnumerable<(Enum Kind, int Amount)> Amounts(GameHost game) =>
        Amounts(game.Saved<ValuableStorage<CurrencyType>>()).Concat(Amounts(game.Saved<ValuableStorage<BoosterType>>()));

    /// <summary>
    /// Both sides of a comparison must come from this method, as the order and the format of the
    /// entries are part of the result.
    /// </summary>
    public static string Of(GameHost game)
    {
        var (progress, lives, ads) = (game.Saved<GameProgressFacade>(), game.Saved<LivesUserModel>(), game.Saved<AdsUserModel>());
        var toggles = game.Resolve<ILocalToggleSettingsProvider>();
        // The cast to objects lets tuples, ids and settings of different types share one list;
        // Join then uses the text of each.
        return string.Join("; ", (IEnumerable<object>)
        [
            .. Amounts(game),
            .. progress.EpisodesProgressClassicDictionary
                .Select(season => (season.Key, season.Value.CurrentEpisode, season.Value.Attempts)),
            progress.EpisodeHistory.LastOpenedSeasonEpisode,
            (lives.IsPendingChargeLive, lives.LastUpdateServerTime),
            .. game.Saved<TutorialsUserModel>().CompletedTutorials,
            (ads.NoAds, ads.InterstitialAdsShownTimes, ads.ClearStashRVData.CollectedTimes, ads.ClearStashRVData.LastUpdateTime),
            .. ads.DailyRVRewards.Rewards.Where(claim => claim.LastCollectedTime != default)
                .Select(claim => (claim.RewardId, claim.LastCollectedTime)),
            .. Enum.GetValues<LocalSettingType>().Select(toggle => (toggle, toggles.GetReadOnlySetting(toggle).CurrentValue)),
        ]);
    }

    /// <summary>
    /// The list must hold at least one state, because the message with its last entry is built on
    /// every call, also when the check passes.
    /// </summary>
    public static void RequireOneOf(GameHost game, IReadOnlyList<string> before) =>
        InvariantException.Require(before.Contains(Of(game)), $"A restart has changed the saved state from\n{before[^1]}\nto\n{Of(game)}");

    /// <summary>
    /// Filters by HasValuable before it asks for an amount, which keeps the reading from creating
    /// entries. The sequence is lazy, so every enumeration reads the storage again.
    /// </summary>
    private static IEnumerable<(Enum, int)> Amounts<T>(ValuableStorage<T> storage)
        where T : struct, Enum => Enum.GetValues<T>().Where(storage.HasValuable).Select(kind => ((Enum)kind, storage.GetAmount(kind)));
}
