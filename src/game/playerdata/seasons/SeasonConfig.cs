using DataSheets;
using Newtonsoft.Json;

namespace CodeBase.Seasons;

/// <summary>Whether a season can be played. Sheets may hold the numbers.</summary>
public enum ContentStatus
{
    InGame = 0,
    Preview = 1,
    NotReady = 2,
}

/// <summary>A row of the season table.</summary>
public interface ISeasonConfig
{
    /// <summary>Also the key of the season's progress, its content label and its music.</summary>
    string ID { get; }

    /// <summary>How many episodes have content of their own; later ones loop over it.</summary>
    int EpisodesCount { get; }

    ContentStatus ContentStatus { get; }

    bool IsContentInGame { get; }

    string LocalizationKey { get; }

    /// <summary>How many of the first episodes the loop leaves out. They have no time limit.</summary>
    int SkipEpisodesOnLoop { get; }

    /// <summary>The time limits in seconds of the episodes after those.</summary>
    int[]? Timers { get; }
}

/// <summary>A season that is unlocked by playing the one before it.</summary>
public interface IClassicSeasonConfig : ISeasonConfig
{
    /// <summary>The episode of the previous season that must be won.</summary>
    int CompleteEpisodeToUnlock { get; }

    bool CanBeUnlocked(int previousEpisodeNumber);
}

/// <summary>What the rows of any kind of season have.</summary>
public abstract class SeasonConfigBase : SheetData
{
    [JsonProperty(Order = BaseMemberOrder)]
    public string LocalizationKey { get; init; } = "";

    [JsonProperty(Order = BaseMemberOrder)]
    public int EpisodesCount { get; init; }

    [JsonProperty(Order = BaseMemberOrder)]
    public ContentStatus ContentStatus { get; init; }

    [JsonIgnore]
    public bool IsContentInGame => ContentStatus == ContentStatus.InGame;
}

/// <inheritdoc cref="IClassicSeasonConfig"/>
[SpreadSheet("[Classic]SeasonConfig", "A1", "Z1000")]
public sealed class SeasonConfig() : SeasonConfigBase, IClassicSeasonConfig
{
    public SeasonConfig(ContentStatus contentStatus, int completeEpisodeToUnlock)
        : this() => (ContentStatus, CompleteEpisodeToUnlock) = (contentStatus, completeEpisodeToUnlock);

    public int CompleteEpisodeToUnlock { get; init; }

    public int SkipEpisodesOnLoop { get; init; }

    public int[]? Timers { get; init; }

    public bool CanBeUnlocked(int previousEpisodeNumber) => IsContentInGame && previousEpisodeNumber >= CompleteEpisodeToUnlock;
}
