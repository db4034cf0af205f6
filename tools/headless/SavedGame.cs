using CodeBase.GameCore;
using CodeBase.Seasons;
using CodeBase.Tutorial;
using CodeBase.UserData;
using CodeBase.Valuables;
using Infrastructure;

namespace TrinketTrail.Tools;

/// <summary>The saved data of someone who has played before. An amount that is left unset is that of a new player.</summary>
public sealed record SavedGame
{
    /// <summary>The season that the player has reached. Those before it are played through.</summary>
    public string Season { get; init; } = GameProgressFacade.FirstSeasonID;

    /// <summary>The episode of that season that plays next.</summary>
    public int Episode { get; init; } = 1;

    public int? Coins { get; init; }

    /// <summary>Those that are missing have just begun to refill.</summary>
    public int? Lives { get; init; }

    /// <summary>The stock of each kind.</summary>
    public int? Boosters { get; init; }

    /// <summary>Picks the completed tutorial steps; by default all.</summary>
    public Func<TutorialConfig, bool> IsTutorialDone { get; init; } = _ => true;

    /// <summary>Changes anything else before it is saved, as in <c>host => host.Saved&lt;AdsUserModel&gt;().NoAds = true</c>.</summary>
    public Action<GameHost>? Edit { get; init; }

    /// <summary>Writes it into the device's data folder, with the game's own models and codec.</summary>
    public void WriteTo(HeadlessOptions device)
    {
        using var host = new HeadlessHost(device with { Ports = null, ContentFolder = Desktop.Launcher.ShippedContent });
        host.Start(binder =>
        {
            binder.Install<SpreadSheetProviderMonoInstaller>();
            binder.Install<UserDataInstaller>();
            binder.ByInterfaces<SeasonConfigsProvider>();
            binder.ByInterfaces<TutorialProvider>();
        });

        host.Saved<MetaUserModel>().FirstEnterGameDeviceTime = host.Clock.Now;
        host.Saved<LivesUserModel>().LastUpdateServerTime = host.Clock.Now;
        var steps = host.Resolve<ITutorialProvider>().AllConfigs.Values;
        host.Saved<TutorialsUserModel>().CompletedTutorials.AddRange(steps.Where(IsTutorialDone).Select(step => step.ID));

        var progress = host.Saved<GameProgressFacade>();
        foreach (var (id, season) in host.Resolve<ISeasonConfigsProvider>().ClassicSeasonConfigs.TakeWhile(entry => entry.Key != Season))
        {
            progress.AddSeason(id).CurrentEpisode = season.EpisodesCount + 1;
        }

        progress.AddSeason(Season).CurrentEpisode = Episode;
        Give(host, CurrencyType.Coin, Coins);
        Give(host, CurrencyType.Life, Lives);
        Array.ForEach(Enum.GetValues<BoosterType>(), booster => Give(host, booster, Boosters));
        Edit?.Invoke(host);
        host.Resolve<ISaveTriggerProvider>().RequestSave();
    }

    private static void Give<T>(GameHost host, T kind, int? amount)
        where T : struct, Enum
    {
        if (amount is not null)
        {
            host.Saved<ValuableStorage<T>>().AddNewValuableIfNotExists(kind, amount.Value);
        }
    }
}
