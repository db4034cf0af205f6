using Dravik.Utils;
using Newtonsoft.Json;
using R3;

namespace CodeBase.LocalUserData;

/// <summary>The device's switches. Their names are stored.</summary>
public enum LocalSettingType
{
    Sound,
    Music,
    Haptic,
}

/// <summary>The switches belong to the device, not to the player's document. One that was never touched is on.</summary>
public interface ILocalToggleSettingsProvider
{
    /// <summary>The same object on every call, so it is not the caller's to dispose.</summary>
    ReadOnlyReactiveProperty<bool> GetReadOnlySetting(LocalSettingType type);

    void ChangeSetting(LocalSettingType type, bool newValue);
}

/// <summary>The stored form of the switches, in the order in which they were first used.</summary>
public sealed class PlayerLocalToggleSettings
{
    [JsonProperty(ItemConverterType = typeof(ReactivePropertyConverter<bool>), NullValueHandling = NullValueHandling.Ignore)]
    private readonly Dictionary<LocalSettingType, ReactiveProperty<bool>?> _settingsByType = [];

    public bool TryAddDefaultValue(LocalSettingType type, bool defaultValue)
    {
        if (_settingsByType.GetValueOrDefault(type) is not null)
        {
            return false;
        }

        _settingsByType[type] = new(defaultValue);
        return true;
    }

    public ReactiveProperty<bool> GetSetting(LocalSettingType type, bool defaultValue)
    {
        TryAddDefaultValue(type, defaultValue);
        return _settingsByType[type]!;
    }

    public void SetValue(LocalSettingType type, bool value) => GetSetting(type, value).Value = value;
}

/// <summary>Keeps the switches in their own entry of the key-value store, written at every change.</summary>
public sealed class LocalToggleSettingsProvider : ILocalToggleSettingsProvider
{
    public const string PlayerSettingsKey = "PlayerLocalToggleSettings";

    private const bool OnUntilTouched = true;

    private readonly IOService.PreferencesIO<PlayerLocalToggleSettings> _entry;
    private readonly PlayerLocalToggleSettings _settings;

    public LocalToggleSettingsProvider(Preferences preferences, Log log)
    {
        _entry = new(PlayerSettingsKey, preferences, log);
        var stored = _entry.Read(null);
        _settings = stored ?? new();
        if (stored is null)
        {
            Save();
        }
    }

    public ReadOnlyReactiveProperty<bool> GetReadOnlySetting(LocalSettingType type)
    {
        if (_settings.TryAddDefaultValue(type, OnUntilTouched))
        {
            Save();
        }

        return _settings.GetSetting(type, OnUntilTouched);
    }

    public void ChangeSetting(LocalSettingType type, bool newValue)
    {
        _settings.SetValue(type, newValue);
        Save();
    }

    /// <summary>Writes all the switches, replacing what the entry held.</summary>
    public void Save() => _entry.Write(_settings);

    /// <summary>
    /// Writes and reads back switches of every kind, touching no entry, so that the serializer has made its picture of the stored
    /// form: made by the first save, as the game starts for a new player, that took some 13 ms of its frame.
    /// </summary>
    public static PlayerLocalToggleSettings? WarmUp()
    {
        var settings = new PlayerLocalToggleSettings();
        foreach (var type in Enum.GetValues<LocalSettingType>())
        {
            settings.TryAddDefaultValue(type, OnUntilTouched);
        }

        return JsonConvert.DeserializeObject<PlayerLocalToggleSettings>(JsonConvert.SerializeObject(settings));
    }
}

public sealed class LocalSettingsInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        _ = binder.Engine.Ports.Workers.Run(LocalToggleSettingsProvider.WarmUp);
        binder.ByInterfaces<LocalToggleSettingsProvider>();
    }
}
