/*
 * Tests loading data sheets through a stored profile: reading the profile, finding the sheet
 * resource, turning JSON into rows, and replacing or inserting rows later. Provider registers a
 * profile and one sheet with the host's resources and returns the database provider that a test
 * loads from. The same sheet is loaded at once, lazily or asynchronously, because the moment of
 * parsing decides when a bad sheet is noticed and whether it is absent or empty.
 */
using DataSheets;
using Dravik.DataSheets;
using Dravik.DataSheets.ReadWriteStrategies;
using Dravik.DataSheets.SerializationStrategies;
using Newtonsoft.Json;

namespace TrinketTrail.Tests.Foundation;

public sealed class DataSheetTests : IDisposable
{
    private const string Fruits = """{"sheetData":{"b":{"ID":"b","Weight":1},"a":{"ID":"a","Weight":2},"b":{"ID":"b","Weight":3}}}""";

    /// <summary>
    /// The type names are looked up at run time, with + before a nested class. Renaming Fruit, this
    /// class, its namespace or a strategy means changing this text too. The line breaks are only
    /// for reading, and the round trip test removes them before comparing.
    /// </summary>
    private const string Profile = """
        {"_profiles":[{"ProfileModel":{"Name":{"Value":"Test","HasValue":true},"GuidString":"0f8fad5b-d9cb-469f-a165-70867728950e"},
        "SavePathModel":{"Path":"Data/Resources/Sheets","IsEditorPath":false},"_containerSerializeModels":[
        {"SerializableType":{"_typeFullName":"TrinketTrail.Tests.Foundation.DataSheetTests+Fruit",
        "_assembly":"TrinketTrail.Tests"},"IsLoad":false}],
        "readWriteStrategySerializableType":{"_typeFullName":"Dravik.DataSheets.ReadWriteStrategies.ResourcesReadWriteStrategy",
        "_assembly":"TrinketTrail.Foundation"},
        "serializationStrategySerializableType":{"_typeFullName":"Dravik.DataSheets.SerializationStrategies.JsonSerializationStrategy",
        "_assembly":"TrinketTrail.Foundation"}}]}
        """;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("eager")]
    [InlineData("lazy")]
    [InlineData("async")]
    public void Rows_keep_the_order_of_the_file_and_a_repeated_key_replaces_the_earlier_row(string way)
    {
        var provider = Provider(Fruits);

        var database = way == "async" ? _host.Await(provider.LoadAsync("Test")) : provider.Load(new LoadSetting("Test", way == "lazy"));

        // The repeated "b" keeps its first place and takes the later weight, so the rows are b
        // with 3 and then a with 2.
        Assert.Equal([new("b", 3), new Fruit("a", 2)], database.GetSpreadSheetData<Fruit>());
        Assert.Equal(
            """{"sheetData":{"b":{"ID":"b","Weight":3},"a":{"ID":"a","Weight":2}}}""",
            new JsonSerializationStrategy().SerializeObject(database.Containers[0]).Content);
    }

    [Fact]
    public void A_profile_is_written_back_as_it_was_read()
    {
        // Called only to register the profile, so its result is dropped.
        Provider(Fruits);

        var profiles = new ProfileSerializeModelProvider(_host.Engine.Resources).ProfileSerializeModels;

        Assert.Equal(Profile.ReplaceLineEndings(""), JsonConvert.SerializeObject(profiles));
    }

    /// <summary>
    /// Each case swaps one piece of the good profile. Names are matched by case, and an unknown
    /// strategy type makes the whole profile count as not found. In the last case the name still
    /// leads to a real type, this test class, but it is not a row type.
    /// </summary>
    [Theory]
    [InlineData("\"Value\":\"Test\"", "\"Value\":\"test\"", "Profile Test not found")]
    [InlineData("ResourcesReadWriteStrategy", "Gone", "Profile Test not found")]
    [InlineData("0f8fad5b-", "", "no valid GUID")]
    [InlineData("Data/Resources/Sheets", "", "Profile Test save path is not valid.")]
    [InlineData("Data/Resources/Sheets", "Data", "Path Data/Fruit.json is doesn't contains Resources folder.")]
    [InlineData("DataSheetTests+Fruit", "DataSheetTests", "no row type")]
    public void A_faulty_profile_ends_the_load(string text, string replacement, string complaint)
    {
        var error = Assert.ThrowsAny<Exception>(() => Provider(Fruits, Profile.Replace(text, replacement)).Load("Test"));

        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void An_unreadable_sheet_is_logged_and_is_absent_when_loaded_at_once_or_empty_when_loaded_lazily()
    {
        var provider = Provider("{ broken");

        var lazy = provider.Load(new LoadSetting("Test", LazyDeserialization: true));
        // A lazy load has not parsed the sheet yet, so nothing is logged. The single error below
        // comes from the load at once and is checked before the lazy rows are read.
        Assert.Empty(_host.Errors);
        Assert.Throws<ArgumentNullException>(provider.Load("Test").GetProvider<Fruit>);
        Assert.Contains("Can't deserialize sheet data container!", Assert.Single(_host.Errors));
        Assert.Empty(lazy.GetSpreadSheetData<Fruit>());
        // Valid JSON without any sheet data is no failure: the sheet exists and has no rows.
        Assert.Empty(Provider("{}").Load("Test").GetSpreadSheetDataID<Fruit>());
    }

    [Theory]
    [InlineData(false, """{"sheetData":{"z":{"ID":"z"}}}""", "z")]
    [InlineData(true, """{"sheetData":{"z":{"ID":"z"}}}""", "z")]
    [InlineData(false, "broken", "ba")]
    [InlineData(true, "broken", "ba")]
    public void Outside_rows_replace_a_sheets_own_only_when_they_can_be_read(bool isLazy, string json, string ids)
    {
        var database = Provider(Fruits).Load(new LoadSetting("Test", isLazy));

        database.RewriteContainerDataLazy(typeof(Fruit), json);

        // The keys are joined in order, so "ba" stands for the sheet's own rows b and a, kept
        // because the outside text was unreadable.
        Assert.Equal(ids, string.Concat(database.GetSpreadSheetDataID<Fruit>().Keys));
        Assert.Equal(json == "broken", _host.Errors.Contains("External data exist but can't be read."));
    }

    [Fact]
    public void Rows_inserted_from_a_list_are_keyed_and_leave_the_row_list_handed_out_before()
    {
        var container = new SpreadSheetDataContainer<ISheetData>();
        var source = new SpreadSheetDataContainer<ISheetData>();
        source.InsertData([new Fruit("s", 1)]);
        container.InsertData(source);
        var handedOut = container.Data;

        // The second "x" ends the insert with an error, but the three rows before it stay. Notes
        // have no ID and get a running number that counts only such rows, so the one at index 2 is
        // keyed "1".
        Assert.Throws<ArgumentException>(() => container.InsertData([new Note(), new Fruit("x", 1), new Note(), new Fruit("x", 2)]));

        Assert.Equal(["0", "x", "1"], container.SheetData.Keys);
        Assert.Same(handedOut, container.Data);
        // The list handed out earlier still shows the old row, although the keyed rows have been
        // replaced.
        Assert.Equal([new Fruit("s", 1)], container.Data);
        // Inserting into the container must not write through to the one its rows came from.
        Assert.Equal(["s"], source.SheetData.Keys);
    }

    /// <summary>
    /// The cut comes after the first Resources folder, even if another follows. Only the final
    /// extension is dropped, so the dot in "v1.2" stays.
    /// </summary>
    [Theory]
    [InlineData("A/Resources/B/Resources/C.json", "B/Resources/C")]
    [InlineData("Resources/v1.2/C.json", "v1.2/C")]
    public void A_sheets_resource_is_what_follows_the_first_resources_folder(string path, string resource) =>
        Assert.Equal(resource, ResourcesReadWriteStrategy.GetReadResourcePath(path));

    private SpreadSheetsDatabaseProvider Provider(string sheet, string profile = Profile)
    {
        var resources = _host.Engine.Resources;
        resources.Register(new TextAsset(ProfileSerializeModelLoadService.ProfileSerializeModelsPath, profile));
        // This name must match the profile: what follows Resources in its save path, then the row
        // type's name.
        resources.Register(new TextAsset("Sheets/Fruit", sheet));
        return new(resources);
    }

    /// <summary>
    /// As a record it is compared by value, so the tests can check loaded rows against newly made
    /// ones.
    /// </summary>
    private sealed record Fruit(string ID, int Weight) : ISheetDataID;

    private sealed record Note : ISheetData;
}
