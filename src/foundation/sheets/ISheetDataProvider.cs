namespace DataSheets;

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

public static class SheetDataProviderExtensions
{
    public static bool ContainsKey<T>(this ISheetDataProvider<T> provider, string key) => provider.SheetData.ContainsKey(key);

    public static T GetValue<T>(this ISheetDataProvider<T> provider, string key) => provider.SheetData[key];

    public static bool TryGetValue<T>(this ISheetDataProvider<T> provider, string key, out T? value) =>
        provider.SheetData.TryGetValue(key, out value);
}
