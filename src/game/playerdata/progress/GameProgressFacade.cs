using System.Diagnostics.CodeAnalysis;
using CodeBase.GameCore;
using Newtonsoft.Json;

namespace CodeBase.UserData;

/// <summary>How far one season has been played.</summary>
public sealed class EpisodesProgress
{
    /// <summary>The episode that plays next, from 1.</summary>
    public int CurrentEpisode { get; set; } = 1;

    /// <summary>How often that episode was started.</summary>
    public int Attempts { get; set; }
}

/// <summary>Remembers the episode that a pending loss belongs to.</summary>
public sealed class EpisodeHistory
{
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public SeasonEpisode LastOpenedSeasonEpisode { get; set; }
}

/// <summary>The player's progress by season. A season that has an entry is unlocked.</summary>
public sealed class GameProgressFacade : IRepairable
{
    /// <summary>The season in which every player starts.</summary>
    public const string FirstSeasonID = "pirate_island";

    /// <summary>Beyond any real play, and far enough below the integers' limit to count on from and to add up.</summary>
    private const int HighestSavedEpisode = 1_000_000;

    public EpisodeHistory EpisodeHistory { get; set; } = new();

    public Dictionary<string, EpisodesProgress> EpisodesProgressClassicDictionary { get; set; } = NewPlayersSeasons();

    public bool TryGetProgress(string seasonID, [NotNullWhen(true)] out EpisodesProgress? progress) =>
        EpisodesProgressClassicDictionary.TryGetValue(seasonID, out progress);

    public bool HasProgressForSeason(string season) => EpisodesProgressClassicDictionary.ContainsKey(season);

    /// <summary>The season's entry, which is added when it has none.</summary>
    public EpisodesProgress AddSeason(string seasonID) =>
        TryGetProgress(seasonID, out var progress) ? progress : EpisodesProgressClassicDictionary[seasonID] = new();

    public void IncrementEpisode(string season)
    {
        var progress = EpisodesProgressClassicDictionary[season];
        progress.CurrentEpisode++;
        progress.Attempts = 0;
    }

    public void IncrementAttempts(string season) => EpisodesProgressClassicDictionary[season].Attempts++;

    public int TotalCompletedEpisodes() => EpisodesProgressClassicDictionary.Values.Sum(progress => progress.CurrentEpisode - 1);

    bool IRepairable.Repair()
    {
        var wasBroken = EpisodeHistory is null || EpisodesProgressClassicDictionary is null;
        EpisodeHistory ??= new();
        EpisodesProgressClassicDictionary ??= NewPlayersSeasons();

        var unplayable = EpisodesProgressClassicDictionary.Where(entry => entry.Value is not { CurrentEpisode: >= 1 }).ToList();
        unplayable.ForEach(entry => EpisodesProgressClassicDictionary[entry.Key] = new());

        var tooHigh = EpisodesProgressClassicDictionary.Values.Where(progress => progress.CurrentEpisode > HighestSavedEpisode).ToList();
        tooHigh.ForEach(progress => progress.CurrentEpisode = HighestSavedEpisode);
        return wasBroken || unplayable.Count > 0 || tooHigh.Count > 0;
    }

    private static Dictionary<string, EpisodesProgress> NewPlayersSeasons() => new() { [FirstSeasonID] = new() };
}

public sealed class EpisodesProgressUserData : DataContainer<GameProgressFacade>;
