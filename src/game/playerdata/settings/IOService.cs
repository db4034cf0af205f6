using Newtonsoft.Json;

namespace CodeBase.LocalUserData;

/// <summary>A value that is kept on the device.</summary>
public interface ICacheable<T>
    where T : class
{
    bool HasKey();

    void Write(T model);

    T? Read(T? defaultValue);
}

/// <summary>Typed access to the key-value store.</summary>
public static class IOService
{
    /// <summary>One entry that holds JSON. An entry that can't be read counts as none, with a warning.</summary>
    public sealed class PreferencesIO<T>(string key, Preferences preferences, Log log) : ICacheable<T>
        where T : class
    {
        public bool HasKey() => preferences.HasKey(key);

        public void Write(T model) => preferences.SetString(key, JsonConvert.SerializeObject(model));

        public T? Read(T? defaultValue) => ParseOrWarn<T>(key, preferences.GetString(key), log) ?? defaultValue;
    }

    /// <summary>Entries that hold a plain text or integer.</summary>
    public sealed class PreferencesIO(Preferences preferences)
    {
        public bool HasKey(string key) => preferences.HasKey(key);

        public void Write(string key, string value) => preferences.SetString(key, value);

        public void Write(string key, int value) => preferences.SetInt(key, value);

        public string Read(string key) => preferences.GetString(key);

        public T? Read<T>(string key) =>
            typeof(T) == typeof(int) ? (T)(object)preferences.GetInt(key) : typeof(T) == typeof(string) ? (T)(object)Read(key) : default;
    }

    /// <summary>Null for an empty text, and for one that can't be read; <paramref name="name"/> says which that was.</summary>
    internal static T? ParseOrWarn<T>(string name, string json, Log log)
        where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json);
        }
        catch (JsonException exception)
        {
            log.Warning($"{name} can't be read and is ignored: {exception.Message}");
            return null;
        }
    }
}
