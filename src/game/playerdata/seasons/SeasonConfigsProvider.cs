/*
 * Copies the sheet's rows at construction into a list, which gives the playing order, and a
 * dictionary, which finds a season by ID. Neighbours are found by list position, and their IDs are
 * also dictionary keys, as both hold the same rows. An unknown ID throws from the config getters,
 * but gives -1 or false from the index and neighbour lookups.
 */
using DataSheets;

namespace CodeBase.Seasons;

/// <summary>The season table. Its order is the order in which the seasons are played.</summary>
public interface ISeasonConfigsProvider
{
    IReadOnlyDictionary<string, IClassicSeasonConfig> ClassicSeasonConfigs { get; }

    IReadOnlyList<ISeasonConfig> GetSeasonConfigs();

    ISeasonConfig GetSeasonConfig(string id);

    T GetSeasonConfig<T>(string id)
        where T : class, ISeasonConfig;

    /// <summary>Only a season that is in the game has neighbours; theirs may be any status. Without one the ID is empty.</summary>
    bool TryGetNextSeasonID(string seasonID, out string nextSeasonID);

    /// <inheritdoc cref="TryGetNextSeasonID"/>
    bool TryGetPreviousSeasonID(string seasonID, out string previousSeasonID);

    /// <summary>From 0; -1 for an unknown season.</summary>
    int GetSeasonIndex(string seasonID);
}

/// <inheritdoc cref="ISeasonConfigsProvider"/>
public sealed class SeasonConfigsProvider(ISheetDataProvider<SeasonConfig> sheet) : ISeasonConfigsProvider
{
    private readonly List<SeasonConfig> _seasons = [.. sheet.SheetData.Values];

    /// <summary>
    /// A duplicate ID in the sheet throws here, so construction fails and IDs are unique
    /// afterwards.
    /// </summary>
    public IReadOnlyDictionary<string, IClassicSeasonConfig> ClassicSeasonConfigs { get; } =
        sheet.SheetData.Values.ToDictionary(season => season.ID, IClassicSeasonConfig (season) => season);

    public IReadOnlyList<ISeasonConfig> GetSeasonConfigs() => _seasons;

    public ISeasonConfig GetSeasonConfig(string id) =>
        ClassicSeasonConfigs.GetValueOrDefault(id) ?? throw new ArgumentOutOfRangeException(nameof(id), id, null);

    public T GetSeasonConfig<T>(string id)
        where T : class, ISeasonConfig =>
        GetSeasonConfig(id) as T ?? throw new InvalidCastException($"Season with {id} config is not {typeof(T).Name} type");

    public bool TryGetNextSeasonID(string seasonID, out string nextSeasonID) => TryGetNeighbour(seasonID, +1, out nextSeasonID);

    public bool TryGetPreviousSeasonID(string seasonID, out string previousSeasonID) => TryGetNeighbour(seasonID, -1, out previousSeasonID);

    public int GetSeasonIndex(string seasonID) => _seasons.FindLastIndex(season => season.ID == seasonID);

    private bool TryGetNeighbour(string seasonID, int step, out string neighbourID)
    {
        var index = GetSeasonIndex(seasonID);
        // The -1 of an unknown season is stopped first, or a step of +1 would reach season 0. Past
        // either end ElementAtOrDefault gives null: with three seasons, 2 + 1 = 3 and 0 - 1 = -1
        // both find nothing.
        var neighbour = index >= 0 && _seasons[index].IsContentInGame ? _seasons.ElementAtOrDefault(index + step) : null;
        neighbourID = neighbour?.ID ?? "";
        return neighbour is not null;
    }
}
