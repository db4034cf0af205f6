namespace AssetsManagement.ContentDownload;

public readonly record struct ContentID(string? ID);

/// <summary>Labels or addresses whose intersection is some content.</summary>
public sealed class ContentKeys(string[] keys)
{
    public string[] Keys { get; } = keys;
}

/// <summary>One piece of downloadable content.</summary>
public interface IContentEntity
{
    ContentID ContentID { get; }

    /// <summary>Labels or addresses whose intersection is the content.</summary>
    IReadOnlyList<string>? Keys { get; }

    /// <summary>Whether it takes part when many statuses are measured.</summary>
    bool InGame { get; }
}

/// <summary>Content that is the union of several key sets.</summary>
public interface IContentGroupEntity : IContentEntity
{
    ContentKeys[] ContentKeys { get; }

    /// <summary>Filled in when its status is measured.</summary>
    IList<ResourceLocation> ResourceLocations { get; set; }

    IReadOnlyList<string>? IContentEntity.Keys => null;
}
