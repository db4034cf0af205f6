using DataSheets;
using Dravik.DataSheets.SerializationStrategies;

namespace Dravik.DataSheets;

/// <summary>The loaded sheets of one profile.</summary>
public interface ISpreadSheetsDatabase
{
    /// <summary>In load order. A sheet that could not be read has none.</summary>
    IReadOnlyList<ISheetDataContainer> Containers { get; }

    IReadOnlyList<T> GetSpreadSheetData<T>();

    ISheetDataProvider<T> GetProvider<T>();

    IReadOnlyDictionary<string, T> GetSpreadSheetDataID<T>();

    /// <summary>Gives every sheet that is a <typeparamref name="T"/> the rows of <paramref name="container"/>.</summary>
    void RewriteContainerData<T>(T container)
        where T : ISheetDataContainer;

    /// <summary>Replaces a sheet's rows by those of a sheet text, which is parsed no sooner than the sheet's own would be.</summary>
    void RewriteContainerDataLazy(Type sheetDataType, string json);

    /// <inheritdoc cref="RewriteContainerDataLazy(Type, string)"/>
    void RewriteContainerDataLazy<T>(T sheetDataContainer, string json)
        where T : ISheetDataContainer;
}

/// <inheritdoc cref="ISpreadSheetsDatabase"/>
public sealed class SpreadSheetsDatabase(ProfileSerializeModel profile) : ISpreadSheetsDatabase
{
    private readonly List<ISheetDataContainer> _containers = [];

    public IReadOnlyList<ISheetDataContainer> Containers => _containers;

    public void AddContainer(ISheetDataContainer? container)
    {
        if (container is not null && !_containers.Contains(container))
        {
            _containers.Add(container);
        }
    }

    public IReadOnlyList<T> GetSpreadSheetData<T>() => ContainerOf<T>().Data;

    public ISheetDataProvider<T> GetProvider<T>() => ContainerOf<T>();

    public IReadOnlyDictionary<string, T> GetSpreadSheetDataID<T>() => ContainerOf<T>().SheetData;

    public void RewriteContainerData<T>(T container)
        where T : ISheetDataContainer
    {
        foreach (var target in _containers.OfType<T>().Cast<ISheetDataProviderInternal>())
        {
            target.InsertData(container);
        }
    }

    public void RewriteContainerDataLazy(Type sheetDataType, string json)
    {
        if (_containers.Find(container => container.SheetDataType == sheetDataType) is { } target)
        {
            RewriteContainerDataLazy(target, json);
        }
    }

    public void RewriteContainerDataLazy<T>(T sheetDataContainer, string json)
        where T : ISheetDataContainer
    {
        var sheet = new SerializedSheetDataContainer(json, sheetDataContainer.SheetDataType, sheetDataContainer.GetType());
        ((ISheetDataProviderInternal)sheetDataContainer)
            .SetupExternalInitFunc(() => profile.SerializationStrategy.DeserializeObject(sheet));
    }

    private SpreadSheetDataContainer<T> ContainerOf<T>() =>
        _containers.OfType<SpreadSheetDataContainer<T>>().FirstOrDefault() ?? throw new ArgumentNullException(typeof(T).Name);
}
