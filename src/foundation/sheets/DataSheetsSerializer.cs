/*
 * Turns the files of a profile into one database. Each way of loading gets the texts in the order
 * of the profile's entries, and Build pairs them with those entries, parses them and adds the
 * results. The ways differ in whether files are read together or one by one, and in which parse
 * method of the strategy they pass to Build.
 */
using DataSheets;
using Dravik.DataSheets.SerializationStrategies;

namespace Dravik.DataSheets;

public interface IDataSheetsSerializer
{
    Task<ISpreadSheetsDatabase> DeserializeAsync(ProfileSerializeModel profileModel);

    ISpreadSheetsDatabase Deserialize(ProfileSerializeModel profileModel);

    /// <summary>Reads every file now, and parses each at its first data request.</summary>
    ISpreadSheetsDatabase DeserializeLazy(ProfileSerializeModel profileModel);
}

/// <summary>Loads the sheets of a profile into a database, in the order of its entries.</summary>
public sealed class DataSheetsSerializer : IDataSheetsSerializer
{
    public async Task<ISpreadSheetsDatabase> DeserializeAsync(ProfileSerializeModel profileModel)
    {
        // WhenAll returns the texts in the order of the paths, whichever read ends first, and
        // Build's pairing relies on that. One failed read fails the whole load.
        var texts = await Task.WhenAll(Paths(profileModel).Select(profileModel.ReadWriteStrategy.ReadAsync));
        return Build(profileModel, texts, profileModel.SerializationStrategy.DeserializeObject);
    }

    public ISpreadSheetsDatabase Deserialize(ProfileSerializeModel profileModel) =>
        Build(profileModel, Texts(profileModel), profileModel.SerializationStrategy.DeserializeObject);

    public ISpreadSheetsDatabase DeserializeLazy(ProfileSerializeModel profileModel) =>
        Build(profileModel, Texts(profileModel), profileModel.SerializationStrategy.DeserializeObjectLazy);

    private static IEnumerable<string> Paths(ProfileSerializeModel profile) =>
        profile.ContainerSerializeModels.Select(entry => profile.GetFilePath(entry.FileName));

    /// <summary>
    /// The sequence is lazy: a file is read only when Build reaches its entry, so its text is
    /// parsed before the next file is read, or wrapped for later by DeserializeLazy.
    /// </summary>
    private static IEnumerable<string?> Texts(ProfileSerializeModel profile) => Paths(profile).Select(profile.ReadWriteStrategy.Read);

    private static SpreadSheetsDatabase Build(
        ProfileSerializeModel profile, IEnumerable<string?> texts, Func<SerializedSheetDataContainer, ISheetDataContainer?> parse)
    {
        var database = new SpreadSheetsDatabase(profile);
        // Pairs by position, the third text with the third entry, so both sides must keep the same
        // order; Zip ends with the shorter one.
        foreach (var (entry, text) in profile.ContainerSerializeModels.Zip(texts))
        {
            database.AddContainer(parse(new(text, entry.RowType, entry.ContainerType)));
        }

        return database;
    }
}
