namespace CodeBase.UserData;

/// <summary>Keeps the document in a file of its own; an empty path means the default one in <paramref name="dataFolder"/>.</summary>
public sealed class JSONDataSerializationService(string dataFolder, IUserDataSerializationService codec, Log log)
    : IDataSerializationService
{
    private const string DefaultFileName = ".data.json";

    public void Serialize<T>(T data, string path)
        where T : IDataContainersProvider => File.WriteAllText(FileAt(path), codec.Serialize(data, ProgressSourceType.Local));

    public DataContainersProvider Deserialize(string path)
    {
        var root = new DataContainersProvider { Storage = this };
        var text = File.Exists(FileAt(path)) ? File.ReadAllText(FileAt(path)) : "";
        if (text == "")
        {
            return root;
        }

        var stored = codec.Deserialize<DataContainersProvider>(text, ProgressSourceType.Local);
        log.Info($"Containers count: {stored.Containers.Count}");
        return root.Clone(stored);
    }

    private string FileAt(string path) => path == "" ? Path.Combine(dataFolder, DefaultFileName) : path;
}
