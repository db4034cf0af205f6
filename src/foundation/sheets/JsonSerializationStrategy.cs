using DataSheets;
using Newtonsoft.Json;

namespace Dravik.DataSheets.SerializationStrategies;

/// <summary>A sheet in transit; <paramref name="Content"/> is null when its file is missing.</summary>
public sealed record SerializedSheetDataContainer(string? Content, Type SheetDataType, Type ContainerType);

/// <summary>The format of sheet files.</summary>
public interface ISerializationStrategy
{
    SerializedSheetDataContainer SerializeObject<T>(T container)
        where T : ISheetDataContainer;

    /// <summary>Null, after logging why, when the text can't be read.</summary>
    ISheetDataContainer? DeserializeObject(SerializedSheetDataContainer serializedSheetData);

    string GetFileExtension();

    /// <summary>A container that parses the text at its first data request.</summary>
    ISheetDataContainer DeserializeObjectLazy(SerializedSheetDataContainer serializedSheetData);
}

/// <summary>A sheet as <c>{"sheetData":{key:row,...}}</c>, in sheet order.</summary>
public sealed class JsonSerializationStrategy : ISerializationStrategy
{
    public static ISheetDataContainer CreateSheetDataContainer(SerializedSheetDataContainer serializedSheetData) =>
        (ISheetDataContainer)Activator.CreateInstance(serializedSheetData.ContainerType)!;

    public SerializedSheetDataContainer SerializeObject<T>(T container)
        where T : ISheetDataContainer => new(JsonConvert.SerializeObject(container), container.SheetDataType, container.GetType());

    public ISheetDataContainer? DeserializeObject(SerializedSheetDataContainer serializedSheetData)
    {
        try
        {
            var content = serializedSheetData.Content
                ?? throw new FileNotFoundException($"The sheet of {serializedSheetData.SheetDataType.Name} has no file.");
            return (ISheetDataContainer?)JsonConvert.DeserializeObject(content, serializedSheetData.ContainerType);
        }
        catch (Exception exception)
        {
            Log.Current?.Exception(new InvalidDataException("Can't deserialize sheet data container!", exception));
            return null;
        }
    }

    public string GetFileExtension() => ".json";

    public ISheetDataContainer DeserializeObjectLazy(SerializedSheetDataContainer serializedSheetData)
    {
        var container = CreateSheetDataContainer(serializedSheetData);
        ((ISheetDataProviderInternal)container).SetupMainInitFunc(() => DeserializeObject(serializedSheetData));
        return container;
    }
}
