using DataSheets;

namespace Dravik.DataSheets.Examples;

public enum ExampleKind
{
    Common,
    Rare,
}

public sealed record ExampleDetails(string? Name, float Weight);

/// <summary>A row type to copy from, with one member of each kind that a sheet can hold. The game has no such sheet.</summary>
public sealed record ExampleSheetData(
    string ID, int Number, bool IsEnabled, List<int>? Numbers, List<string>? Texts, ExampleDetails? Details, ExampleKind Kind)
    : ISheetDataID;

public static class ExampleSheetQueries
{
    /// <summary>A question about a whole sheet is best written as an extension of its provider.</summary>
    public static bool IsAnyEnabled(this ISheetDataProvider<ExampleSheetData> sheet) => sheet.SheetData.Values.Any(row => row.IsEnabled);
}
