namespace DataSheets;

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
