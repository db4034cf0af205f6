namespace CodeBase.UserData;

/// <summary>Makes the root by reading the stored document.</summary>
public sealed class DataContainersProviderFactory(IDataSerializationService storage)
{
    public DataContainersProvider Create() => storage.Deserialize("");
}
