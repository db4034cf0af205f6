namespace AssetsManagement.ContentDownload;

public readonly record struct ContentID(string? ID);

/// <summary>One piece of downloadable content.</summary>
public interface IContentEntity
{
    ContentID ContentID { get; }

    /// <summary>Labels or addresses whose intersection is the content.</summary>
    IReadOnlyList<string>? Keys { get; }

    /// <summary>Whether it takes part when many statuses are measured.</summary>
    bool InGame { get; }
}
