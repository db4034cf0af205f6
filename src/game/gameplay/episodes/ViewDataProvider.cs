/*
 * Loads an episode's item list and its non-goal count from JSON text assets, one per season,
 * episode and category. The operations that take settings first resolve the looped content
 * episode, then share the unsafe ones' path into Read. Nothing is cached here, so each call loads
 * and parses the asset again.
 */
using Newtonsoft.Json;

namespace CodeBase.GameCore;

/// <summary>Reads an episode's item data file. The unsafe operations take a content episode's number, without looping.</summary>
public interface IViewDataProvider
{
    /// <summary>The items in file order.</summary>
    List<ViewDataSubstitution> GetItems(ItemCategory category, IEpisodeSettings settings);

    List<ViewDataSubstitution> GetItemsUnsafe(ItemCategory category, string season, int episode);

    /// <summary>How many distinct item ids are not to be goals.</summary>
    int GetNonGoalsItemsCount(ItemCategory category, IEpisodeSettings settings);

    int GetNonGoalsItemsCountUnsafe(ItemCategory category, string season, int episode);
}

/// <inheritdoc cref="IViewDataProvider"/>
public sealed class ViewDataProvider(Resources resources) : IViewDataProvider
{
    public List<ViewDataSubstitution> GetItems(ItemCategory category, IEpisodeSettings settings) =>
        GetItemsUnsafe(category, settings.SeasonEpisode.Season, settings.ReadyContentEpisode());

    public List<ViewDataSubstitution> GetItemsUnsafe(ItemCategory category, string season, int episode) =>
        Read(category, season, episode).Items;

    public int GetNonGoalsItemsCount(ItemCategory category, IEpisodeSettings settings) =>
        GetNonGoalsItemsCountUnsafe(category, settings.SeasonEpisode.Season, settings.ReadyContentEpisode());

    /// <summary>
    /// The number is stored in the file; it isn't counted from the items.
    /// </summary>
    public int GetNonGoalsItemsCountUnsafe(ItemCategory category, string season, int episode) =>
        Read(category, season, episode).NonGoalsUniqueIdsCount;

    /// <summary>
    /// Either returns a parsed config or throws, so callers need no null check.
    /// </summary>
    private EpisodeDynamicObjectsConfigSubstitution Read(ItemCategory category, string season, int episode)
    {
        // The category's enum name is the last part of the path, as in
        // "EpisodesDynamicObjects/s1/Episode_3/HiddenObject", so renaming an enum member breaks
        // the lookup.
        var file = resources.Load<TextAsset>($"EpisodesDynamicObjects/{season}/Episode_{episode}/{category}")
            ?? throw new FileNotFoundException($"File not found category: {category} , season: {season}, episode: {episode} ");
        // The deserializer returns null for blank text or a JSON null, which is turned into an
        // error here.
        return JsonConvert.DeserializeObject<EpisodeDynamicObjectsConfigSubstitution>(file.Text)
            ?? throw new JsonSerializationException($"{file.Name} is empty.");
    }
}
