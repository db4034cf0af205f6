namespace CodeBase.UserData;

/// <summary>Keeps the document in a file of its own; an empty path means the default one in <paramref name="dataFolder"/>.</summary>
public sealed class JSONDataSerializationService(string dataFolder, IUserDataSerializationService codec) : IDataSerializationService
{
    private const string DefaultFile = "/.data.json";

    public void Serialize<T>(T data, string path)
        where T : IDataContainersProvider => File.WriteAllText(FileAt(path), codec.Serialize(data, ProgressSourceType.Local));

    public DataContainersProvider Deserialize(string path) =>
        new DataContainersProvider { Storage = this }.Load(File.Exists(FileAt(path)) ? File.ReadAllText(FileAt(path)) : "", codec);

    private string FileAt(string path) => path == "" ? dataFolder + DefaultFile : path;
}
