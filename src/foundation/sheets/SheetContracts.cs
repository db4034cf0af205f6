namespace DataSheets;

/// <summary>Marks a row type of a data sheet.</summary>
public interface ISheetData;

/// <summary>A row with a key.</summary>
public interface ISheetDataID : ISheetData
{
    string ID { get; }
}

/// <summary>A loaded sheet of any row type.</summary>
public interface ISheetDataContainer
{
    Type SheetDataType { get; }
}

/// <summary>How a service reads the sheet of <typeparamref name="T"/> rows.</summary>
public interface ISheetDataProvider<T> : ISheetDataContainer
{
    Type ISheetDataContainer.SheetDataType => typeof(T);

    [Obsolete("Use SheetData instead")]
    IReadOnlyList<T> Data { get; }

    /// <summary>The rows by ID. It and its <c>Values</c> are in sheet order.</summary>
    IReadOnlyDictionary<string, T> SheetData { get; }
}

/// <summary>For a reader that doesn't know a sheet's row type.</summary>
public interface ISheetRows
{
    /// <summary>In sheet order.</summary>
    IEnumerable<object?> Rows { get; }
}

/// <summary>How the loader fills a sheet.</summary>
public interface ISheetDataProviderInternal
{
    /// <summary>Takes over the rows of a container of the same row type; logs an error and gives false for any other.</summary>
    bool InsertData(ISheetDataContainer? insertContainer);

    /// <summary>Replaces the rows. Those without an ID are keyed "0", "1" and so on.</summary>
    void InsertData(IEnumerable<object> insertData);

    /// <summary>Where the rows come from at the first request.</summary>
    void SetupMainInitFunc(Func<ISheetDataContainer?> initFunc);

    /// <summary>Rows from outside the profile, which win over the main ones. Applied at once when there are rows already.</summary>
    void SetupExternalInitFunc(Func<ISheetDataContainer?> externalInitFunc);
}

public static class SheetDataProviderExtensions
{
    public static bool ContainsKey<T>(this ISheetDataProvider<T> provider, string key) => provider.SheetData.ContainsKey(key);

    public static T GetValue<T>(this ISheetDataProvider<T> provider, string key) => provider.SheetData[key];

    public static bool TryGetValue<T>(this ISheetDataProvider<T> provider, string key, out T? value) =>
        provider.SheetData.TryGetValue(key, out value);
}
