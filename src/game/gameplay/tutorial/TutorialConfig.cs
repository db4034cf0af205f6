using System.Diagnostics.CodeAnalysis;
using CodeBase.GameCore;
using DataSheets;
using Newtonsoft.Json;

namespace CodeBase.Tutorial;

/// <summary>The kinds of step. Sheets may hold their numbers.</summary>
public enum TutorialType
{
    FirstMatch = 0,
    Goals = 1,
    BoosterReceive = 2,
    BoosterUse = 3,
    OutOfSpace = 4,
    Zoom = 5,
    Swipe = 6,
}

/// <summary>One step of a chain of tutorial steps.</summary>
public class TutorialConfig : SheetData
{
    /// <summary>The ID of the step that follows; see <see cref="HasNext"/>.</summary>
    [JsonProperty(Order = BaseMemberOrder)]
    public string? Next { get; init; }

    [JsonProperty(Order = BaseMemberOrder)]
    public TutorialType TutorialType { get; init; }

    [JsonProperty(Order = BaseMemberOrder)]
    public string? Description { get; init; }

    /// <summary>The text of the step's bubble. A spreadsheet cell spells a line break as a backslash and an n.</summary>
    [JsonIgnore]
    public string DescriptionFinal => Description?.Replace(@"\n", "\n") ?? "";

    [JsonIgnore]
    [MemberNotNullWhen(true, nameof(Next))]
    public bool HasNext => IsFilled(Next);

    [JsonIgnore]
    public bool HasDescription => IsFilled(Description);

    private static bool IsFilled(string? cell) => cell is not (null or "" or "-");
}

[SpreadSheet("TutorialConfigs", "A1", "Z1000")]
public sealed class TutorialRegularConfig : TutorialConfig;

/// <summary>A step that presents a booster.</summary>
[SpreadSheet("TutorialBoostersConfig", "A1", "Z1000")]
public sealed class TutorialBoostersConfig : TutorialConfig
{
    public BoosterType BoosterType { get; init; }
}

/// <summary>Starts the chain whose first step is <paramref name="ID"/> in one episode.</summary>
[SpreadSheet("TutorialsEpisodes", "A1", "Z1000")]
public sealed record TutorialEpisodeStartConfig(string ID, string Season, int Episode) : ISheetDataID;
