/*
 * Brings the saved models up to date in one synchronous pass, between BootstrapState and
 * DefineFirstSceneState. Enter changes the models in place and asks the save trigger to store
 * them, since the storages don't save by themselves. Whether this is the first launch is found at
 * the start and handed on as the payload that picks the first scene.
 */
using CodeBase.GameCore;
using CodeBase.Seasons;
using CodeBase.UserData;
using CodeBase.Valuables;
using DataSheets;
using Dravik.Core;
using Message;

namespace Infrastructure;

/// <summary>Readies the player's saved data for this run, and runs the progress-loaded stage.</summary>
public sealed class LoadProgressState(
    IGameStateMachine machine,
    IUserDataProvider<MetaUserModel> meta,
    ISheetDataProvider<ValuablesInitialSheetData> initialValuables,
    IUserDataProvider<ValuableStorage<CurrencyType>> currencies,
    IUserDataProvider<ValuableStorage<BoosterType>> boosters,
    IUserDataProvider<GameProgressFacade> progress,
    ISaveTriggerProvider saveTrigger,
    ISeasonsUnlocker seasonsUnlocker,
    IEconomyInvoker economy,
    IUserDataProvider<LivesUserModel> lives,
    IInitializationService stages,
    IEpisodeSettingsFactory settingsFactory,
    IMessageBrokerService broker,
    IClock clock) : IGameState
{
    public void Enter()
    {
        // Must be read before the time is set: the flag is derived from that time still being
        // default, so afterwards a new player would count as returning and land in the lobby.
        var isFirstGameLaunch = meta.Data.IsFirstGameLaunch;
        if (isFirstGameLaunch)
        {
            // Stored by the save that GrantMissingValuables requests in any case.
            meta.Data.FirstEnterGameDeviceTime = clock.Now;
        }

        GrantMissingValuables();
        RecordFirstEntryOfDay();
        seasonsUnlocker.TryUnlockSeasons();
        AnnouncePendingLoss();
        stages.Initialization<ProgressLoadedState>();
        machine.Enter<DefineFirstSceneState, DefineFirstSceneStatePayload>(new(isFirstGameLaunch));
    }

    public void Exit()
    {
    }

    /// <summary>Runs at every launch, so that a kind that is new to the sheet also reaches those who already play.</summary>
    private void GrantMissingValuables()
    {
        foreach (var reward in initialValuables.SheetData.Values.First().Rewards)
        {
            // TryAdd comes first so that lives are granted too, though they aren't announced. With
            // 100 coins in the sheet, a player who holds 40, or even 0, keeps that amount and
            // nothing is raised.
            if (TryAdd(reward) && reward is not RewardCurrency { CurrencyType: CurrencyType.Life })
            {
                economy.Raise((null, [reward]));
            }
        }

        saveTrigger.RequestSave();
    }

    /// <summary>
    /// A reward of another kind throws out of Enter, so the next state isn't reached.
    /// </summary>
    private bool TryAdd(IReward reward) => reward switch
    {
        RewardCurrency currency => currencies.Data.AddNewValuableIfNotExists(currency.CurrencyType, currency.Value),
        RewardBooster booster => boosters.Data.AddNewValuableIfNotExists(booster.BoosterType, booster.Value),
        _ => throw new ArgumentOutOfRangeException(nameof(reward)),
    };

    private void RecordFirstEntryOfDay()
    {
        var now = clock.Now;
        // Compares calendar days, not 24 hours: 23:50 and then 00:10 is a new day, while a clock
        // set back changes nothing.
        if (now.Date > meta.Data.LastDayFirstEnterDeviceTime.Date)
        {
            meta.Data.LastDayFirstEnterDeviceTime = now;
            saveTrigger.RequestSave();
        }
    }

    private void AnnouncePendingLoss()
    {
        if (lives.Data.IsPendingChargeLive)
        {
            var lost = progress.Data.EpisodeHistory.LastOpenedSeasonEpisode;
            broker.Publish(new EpisodeUncountedLostMessage(settingsFactory.Create<EpisodeSettingsClassic>(lost.Season, lost.Episode)));
        }
    }
}
