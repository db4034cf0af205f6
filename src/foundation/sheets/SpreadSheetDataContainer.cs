using System.Collections.ObjectModel;
using System.Diagnostics;
using Newtonsoft.Json;

namespace DataSheets;

/// <summary>The rows of one sheet, in sheet order. While it has no readable rows it is an empty table.</summary>
[JsonObject(MemberSerialization.OptIn)]
[DebuggerDisplay("{typeof(T).Name,nq} rows, {IsInitialized ? \"initialised\" : \"not initialised\",nq}")]
public sealed class SpreadSheetDataContainer<T> : ISheetDataProviderInternal, ISheetDataProvider<T>, ISheetRows
{
    [JsonProperty("sheetData")]
    private OrderedDictionary<string, T>? _rows;

    private List<T>? _data;
    private Func<ISheetDataContainer?>? _mainInitFunc;
    private Func<ISheetDataContainer?>? _externalInitFunc;

    public IReadOnlyList<T> Data => _data ?? (Init() is { } rows ? _data = [.. rows.Values] : []);

    public IReadOnlyDictionary<string, T> SheetData => Init() ?? (IReadOnlyDictionary<string, T>)ReadOnlyDictionary<string, T>.Empty;

    IEnumerable<object?> ISheetRows.Rows => SheetData.Values.Cast<object?>();

    internal bool IsInitialized => _rows is not null;

    public bool InsertData(ISheetDataContainer? insertContainer)
    {
        if (insertContainer is not SpreadSheetDataContainer<T> source)
        {
            Log.Current?.Error($"Insert data is not a {GetType().Name}!");
            return false;
        }

        (_rows, _data) = (source._rows, null);
        return true;
    }

    /// <remarks>A row list handed out before stays as it was: <see cref="Data"/> keeps giving that same list.</remarks>
    public void InsertData(IEnumerable<object> insertData)
    {
        // A new map, since the old one may be shared with the container that it was taken from.
        _rows = [];
        var counter = 0;
        foreach (var row in insertData)
        {
            _rows.Add(row is ISheetDataID keyed ? keyed.ID : $"{counter++}", (T)row);
        }
    }

    public void SetupMainInitFunc(Func<ISheetDataContainer?> initFunc) => _mainInitFunc = initFunc;

    public void SetupExternalInitFunc(Func<ISheetDataContainer?> externalInitFunc)
    {
        if (IsInitialized)
        {
            TryInsertExternalData(externalInitFunc);
        }
        else
        {
            _externalInitFunc = externalInitFunc;
        }
    }

    private OrderedDictionary<string, T>? Init()
    {
        var hasRows = IsInitialized || (_externalInitFunc is not null && TryInsertExternalData(_externalInitFunc));
        if (!hasRows && _mainInitFunc is not null)
        {
            InsertData(_mainInitFunc());
        }

        return _rows;
    }

    private bool TryInsertExternalData(Func<ISheetDataContainer?> externalInitFunc)
    {
        var isInserted = InsertData(externalInitFunc());
        if (!isInserted)
        {
            Log.Current?.Error("External data exist but can't be read.");
        }

        return isInserted;
    }
}
