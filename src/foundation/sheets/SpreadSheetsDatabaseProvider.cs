namespace Dravik.DataSheets;

/// <summary>Which profile to load, and whether its sheets are parsed only at their first data request.</summary>
public sealed record LoadSetting(string ProfileName, bool LazyDeserialization);

/// <summary>Loads a profile by name.</summary>
public sealed class SpreadSheetsDatabaseProvider(Resources resources)
{
    private readonly DataSheetsSerializer _serializer = new();
    private readonly ProfileSerializeModelProvider _profiles = new(resources);

    public ISpreadSheetsDatabase Load(string profileName) => Load(new LoadSetting(profileName, LazyDeserialization: false));

    public ISpreadSheetsDatabase Load(LoadSetting loadSetting)
    {
        var profile = _profiles.GetProfileSerializeModel(loadSetting.ProfileName);
        return loadSetting.LazyDeserialization ? _serializer.DeserializeLazy(profile) : _serializer.Deserialize(profile);
    }

    public async Task<ISpreadSheetsDatabase> LoadAsync(string profileName) =>
        await _serializer.DeserializeAsync(_profiles.GetProfileSerializeModel(profileName));
}
