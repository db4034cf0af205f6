/*
 * Joins three sheets into lookups for the tutorial: steps by ID, and the episode in which a chain
 * starts. The tables are built once, in the constructor, from the sheets as they are then. The
 * launcher asks for an episode's first step and follows the links by ID, while the booster lookup
 * goes the other way, from a booster to its step and episode.
 */
using System.Diagnostics.CodeAnalysis;
using CodeBase.GameCore;
using DataSheets;

namespace CodeBase.Tutorial;

/// <summary>The tutorial's steps, and the episodes in which their chains start.</summary>
public interface ITutorialProvider
{
    /// <summary>Every step by ID: the ordinary ones, then the boosters', each in sheet order.</summary>
    IReadOnlyDictionary<string, TutorialConfig> AllConfigs { get; }

    /// <summary>
    /// False when no chain starts in the episode, and also when the start row names a step that
    /// doesn't exist.
    /// </summary>
    bool TryFindTutorialOnEpisodeStart(SeasonEpisode seasonEpisode, [NotNullWhen(true)] out TutorialConfig? config);

    bool TryGetTutorialConfigByID(string tutorialID, [NotNullWhen(true)] out TutorialConfig? config);

    /// <summary>The step that hands the player a booster, and the episode in which it comes.</summary>
    bool TryGetBoosterTutorialEpisode(
        BoosterType boosterType, [NotNullWhen(true)] out TutorialBoostersConfig? tutorialBoostersConfig, out SeasonEpisode seasonEpisode);
}

/// <inheritdoc cref="ITutorialProvider"/>
public sealed class TutorialProvider(
    ISheetDataProvider<TutorialEpisodeStartConfig> tutors,
    ISheetDataProvider<TutorialBoostersConfig> tutorsBoosters,
    ISheetDataProvider<TutorialRegularConfig> tutorsRegular) : ITutorialProvider
{
    /// <summary>
    /// ToDictionary throws on a repeated key, so an episode can start one chain at most. A second
    /// row for it fails the construction.
    /// </summary>
    private readonly Dictionary<SeasonEpisode, TutorialEpisodeStartConfig> _tutorsByEpisode =
        tutors.SheetData.Values.ToDictionary(EpisodeOf);

    /// <summary>
    /// Both sheets share one set of IDs: the same ID in each would throw here.
    /// </summary>
    public IReadOnlyDictionary<string, TutorialConfig> AllConfigs { get; } =
        tutorsRegular.SheetData.Values.Concat<TutorialConfig>(tutorsBoosters.SheetData.Values).ToDictionary(step => step.ID);

    public bool TryFindTutorialOnEpisodeStart(SeasonEpisode seasonEpisode, [NotNullWhen(true)] out TutorialConfig? config)
    {
        // Needed because the lookup by ID, which sets the config, doesn't run when the episode has
        // no start row.
        config = null;
        return _tutorsByEpisode.TryGetValue(seasonEpisode, out var start) && TryGetTutorialConfigByID(start.ID, out config);
    }

    public bool TryGetTutorialConfigByID(string tutorialID, [NotNullWhen(true)] out TutorialConfig? config) =>
        AllConfigs.TryGetValue(tutorialID, out config);

    public bool TryGetBoosterTutorialEpisode(
        BoosterType boosterType, [NotNullWhen(true)] out TutorialBoostersConfig? tutorialBoostersConfig, out SeasonEpisode seasonEpisode)
    {
        // The kind is checked as well as the booster, since the same booster may also have a
        // BoosterUse row.
        var step = tutorsBoosters.SheetData.Values
            .FirstOrDefault(row => row.BoosterType == boosterType && row.TutorialType == TutorialType.BoosterReceive);
        // Start rows hold the ID of a chain's first step, so a receiving step further down a chain
        // isn't found. With no step at all, the null ID matches no row that has one.
        var start = _tutorsByEpisode.Values.FirstOrDefault(row => row.ID == step?.ID);
        // Both results hang on the start row: a step that starts in no episode yields null, the
        // default episode and false.
        tutorialBoostersConfig = start is null ? null : step;
        seasonEpisode = start is null ? default : EpisodeOf(start);
        return tutorialBoostersConfig is not null;
    }

    /// <summary>
    /// Builds the key for the table and the episode handed to callers, so the two agree.
    /// </summary>
    private static SeasonEpisode EpisodeOf(TutorialEpisodeStartConfig start) => new(start.Season, start.Episode);
}
