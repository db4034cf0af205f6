namespace AssetsManagement.ContentDownload;

/// <summary>Labels or addresses whose intersection is some content.</summary>
public sealed class ContentKeys(string[] keys)
{
    public string[] Keys { get; } = keys;
}
