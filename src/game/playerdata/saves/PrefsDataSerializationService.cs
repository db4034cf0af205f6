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

    private IEnumerable<IDataContainer> Backup => codec.Salvage(preferences.GetBackupString(PREFS_KEY) ?? "");

    public void Serialize<T>(T data, string path)
        where T : IDataContainersProvider => preferences.SetString(PREFS_KEY, codec.Serialize(data, ProgressSourceType.Local));

    public DataContainersProvider Deserialize(string path)
    {
        var root = new DataContainersProvider { Storage = this };
        var text = preferences.GetString(PREFS_KEY);
        try
        {
            root.Load(text, codec);
        }
        catch (Exception exception)
        {
            log.Error($"The saved player data can't be read in full; what can is kept: {exception.Message}");
            KeepCopy(text);
            FillGaps(root, codec.Salvage(text).Concat(Backup));
            return root;
        }

        if (root.HasDroppedElements)
        {
            KeepCopy(text);
        }

        // Damage to the entry's name, or to an element's, leaves a text that reads well. Only the backup shows what is gone.
        if ((text == "" || root.HasDroppedElements) && Missing(root, Backup) is [_, ..] lost)
        {
            log.Error($"{lost.Count} of the saved containers can't be read, and come from the backup.");
            FillGaps(root, lost);
        }

        return root;
    }

    private static List<IDataContainer> Missing(DataContainersProvider root, IEnumerable<IDataContainer> candidates) =>
    [
        .. candidates.Where(found => found.DataObject is not null)
            .ExceptBy(root.Containers.Select(held => held.GetType()), found => found.GetType()),
    ];

    private void KeepCopy(string text)
    {
        if (!preferences.KeepCorrupt(PREFS_KEY, text))
        {
            // The store itself then carries it, so the write that replaces the text also preserves it.
            preferences.SetString($"{PREFS_KEY}.corrupt", text);
        }
    }

    private void FillGaps(DataContainersProvider root, IEnumerable<IDataContainer> candidates)
    {
        Missing(root, candidates).ForEach(container => root.AddContainer(container));

        // Stored at once: the store's next write, whoever asks for it, replaces the backup that filled the gaps.
        Serialize(root, "");
    }
}
