namespace DataSheets;

/// <summary>Marks a row type of a data sheet.</summary>
public interface ISheetData;

/// <summary>A row with a key.</summary>
public interface ISheetDataID : ISheetData
{
    string ID { get; }
}
