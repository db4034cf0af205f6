namespace CodeBase.UserData;

/// <summary>Where the saved document is kept.</summary>
public interface IDataSerializationService
{
    void Serialize<T>(T data, string path)
        where T : IDataContainersProvider;

    /// <summary>A root that writes back to this storage; an empty one when nothing is stored.</summary>
    DataContainersProvider Deserialize(string path);
}

/// <summary>
/// Keeps the document in the key-value store, whatever the path. A damaged text never stops the game: a copy of it is kept, what
/// can be read of it is used, and the backup fills the gaps.
/// </summary>
public sealed class PrefsDataSerializationService(Preferences preferences, IUserDataSerializationService codec, Log log)
    : IDataSerializationService
{
    public const string PREFS_KEY = "UserData";

    public void Serialize<T>(T data, string path)
        where T : IDataContainersProvider => preferences.SetString(PREFS_KEY, codec.Serialize(data, ProgressSourceType.Local));

    public DataContainersProvider Deserialize(string path)
    {
        var root = new DataContainersProvider { Storage = this };
        var text = preferences.GetString(PREFS_KEY);
        try
        {
            return root.Load(text, codec);
        }
        catch (Exception exception)
        {
            log.Error($"The saved player data can't be read in full; what can is kept: {exception.Message}");
            KeepCopy(text);
            return Recover(root, text);
        }
    }

    private void KeepCopy(string text)
    {
        if (!preferences.KeepCorrupt(PREFS_KEY, text))
        {
            // The store itself then carries it, so the write that replaces the text also preserves it.
            preferences.SetString($"{PREFS_KEY}.corrupt", text);
        }
    }

    private DataContainersProvider Recover(DataContainersProvider root, string text)
    {
        var readable = codec.Salvage(text).Concat(codec.Salvage(preferences.GetBackupString(PREFS_KEY) ?? ""));
        foreach (var container in readable.Where(found => found.DataObject is not null).DistinctBy(found => found.GetType()))
        {
            root.AddContainer(container);
        }

        // Stored at once: the store's next write, whoever asks for it, replaces the backup that filled the gaps.
        Serialize(root, "");
        return root;
    }
}
